// Shows its main picture, where a second picture is opaque.
uniform sampler2D Picture;

vec4 shade()
{
    return vec4(texture(MainTexture, uv).rgb, 1.0) * texture(Picture, uv).a;
}
