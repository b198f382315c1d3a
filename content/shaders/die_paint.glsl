// The paint of a die's body and of its marks: lacquer, metal, or a glow.

#include "gloss.glsl"

uniform vec4 ColorBase;
uniform float Metal;
uniform float Glow;

vec3 painted(vec3 n)
{
    // Metal mirrors a bright sky above a dark horizon.
    float height = n.y - 0.45 * n.x;
    float mirrored = 0.62 + 0.5 * smoothstep(-0.25, 0.3, height) + 0.4 * smoothstep(-0.5, -0.85, height);
    vec3 color = lit(ColorBase.rgb * mix(1.0, mirrored, Metal), n, 0.7);
    return mix(color, ColorBase.rgb * 1.1, Glow * 0.75);
}
