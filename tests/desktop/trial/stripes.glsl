// Bands across that scroll sideways with the time, by Speed in a picture 20.48 wide, as a strip of land does.
uniform vec4 Speed;

vec4 shade()
{
    float across = fract(uv.x - _Time.y * Speed.x / 20.48);
    return premultiplied(vec4(across, 0.5, 1.0 - across, tint.a));
}
