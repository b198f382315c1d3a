// The glossy base colour of every tile.

#include "gloss.glsl"

uniform vec4 ColorBase;
uniform float Smoothness;
uniform float KeepsColor;

// Dealt colours run from glaring yellow to inky blue. Drawing their lightness together lets one face read on all,
// and the purest are calmed a little.
vec3 mellowed(vec3 color)
{
    float lightness = dot(color, vec3(0.3, 0.59, 0.11));
    vec3 mellow = color * 0.9 + 0.06 + (0.5 - lightness) * vec3(0.04, 0.38, 0.2);
    float chroma = max(color.r, max(color.g, color.b)) - min(color.r, min(color.g, color.b));
    mellow = mix(mellow, vec3(0.62, 0.56, 0.52), 0.2 * chroma * chroma);
    return mix(mellow, color, KeepsColor);
}

vec4 glossy(vec3 color)
{
    return vec4(lit(color, normalize(normal), Smoothness), 1.0) * coverage();
}
