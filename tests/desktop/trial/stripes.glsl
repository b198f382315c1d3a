// Bands across that scroll sideways with the time, as a strip of land does.
uniform vec4 Speed;
uniform float ImageWidth;

vec4 shade()
{
    float across = fract(uv.x - _Time.y * Speed.x / ImageWidth);
    return premultiplied(vec4(across, 0.5, 1.0 - across, tint.a));
}
