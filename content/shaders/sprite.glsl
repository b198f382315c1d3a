// A tinted picture: the plain material of sprites and images.

vec4 shade()
{
    return texture(MainTexture, uv) * premultiplied(tint);
}
