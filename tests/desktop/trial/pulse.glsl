// A colour that swings with the time by itself.
vec4 shade()
{
    return vec4(0.5 + 0.5 * sin(_Time.y * 4.0), 0.4, 0.6, 1.0);
}
