// A cell of the chequered floor.

uniform vec4 _Color;

vec4 shade()
{
    return texture(MainTexture, uv) * premultiplied(tint * _Color);
}
