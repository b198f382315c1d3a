// A tile or a side of a die that shows neither layer, or the tray's rim.

#include "tile_base.glsl"

vec4 shade()
{
    return glossy(mellowed(ColorBase.rgb));
}
