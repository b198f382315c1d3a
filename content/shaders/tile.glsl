// A tile of one colour, a side of a die, or the tray's rim.

#include "tile_layers.glsl"

vec4 shade()
{
    return tile(ColorBase.rgb);
}
