// Shows one of each kind of property in a channel of its own.
uniform float Red;
uniform sampler2D Picture;

vec4 shade()
{
    return vec4(Red, texture(Picture, uv).a, _Time.y, 1.0);
}
