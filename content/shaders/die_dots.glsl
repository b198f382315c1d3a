// A die's pips and its seven. White in the picture takes the paint; black stays as the mark's dark rim.

#include "die_paint.glsl"

uniform sampler2D Marks;

vec4 shade()
{
    vec4 mark = texture(Marks, uv);
    vec3 paint = mix(painted(normalize(normal)), ColorBase.rgb, 0.4);
    return vec4(paint * mark.r, mark.a);
}
