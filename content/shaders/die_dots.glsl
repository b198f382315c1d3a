// A die's pips and its seven. White in the picture takes the paint; black is a rim in contrast to it.

#include "die_paint.glsl"

uniform sampler2D Marks;

vec4 shade()
{
    vec4 mark = texture(Marks, uv);
    vec3 paint = mix(painted(normalize(normal)), ColorBase.rgb, 0.4);
    float rim = step(dot(ColorBase.rgb, vec3(0.3, 0.59, 0.11)), 0.4);
    return vec4(paint * mark.r + rim * (mark.a - mark.r), mark.a);
}
