// A cell in which two words cross.

uniform vec4 ColorBase;
uniform vec4 ColorSecond;
uniform sampler2D SplitColorsTexture;

vec4 shade()
{
    vec3 color = mix(ColorBase.rgb, ColorSecond.rgb, texture(SplitColorsTexture, uv).r);
    return texture(MainTexture, uv) * premultiplied(tint * vec4(color, 1.0));
}
