// A tile on which two words cross.

#include "tile_layers.glsl"

uniform vec4 ColorSecond;
uniform sampler2D SplitColorsTexture;

vec4 shade()
{
    return tile(mix(ColorBase.rgb, ColorSecond.rgb, texture(SplitColorsTexture, uv).r));
}
