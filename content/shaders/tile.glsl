// A tile or a side of a die with a surface texture or the fixed mark.

#include "tile_layers.glsl"

vec4 shade()
{
    return tile(ColorBase.rgb);
}
