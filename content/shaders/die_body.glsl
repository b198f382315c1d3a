// A die's edges and corners. Over the inlay of each side it is clear but for the shadow of its lip.
// uv is the same all over: half the inlay's width, and the radius of its corners.

#include "die_paint.glsl"

vec4 shade()
{
    // The two smaller coordinates are those along the side.
    vec3 size = abs(local);
    float least = min(size.x, min(size.y, size.z));
    vec2 along = vec2(least, size.x + size.y + size.z - least - max(size.x, max(size.y, size.z)));
    float outside = length(max(along - (uv.x - uv.y), 0.0)) - uv.y;

    float body = clamp(0.5 + outside / max(fwidth(outside), 1e-5), 0.0, 1.0);
    // Seen at a glance an inlay is only a ragged sliver, so there the body closes over it.
    vec3 n = normalize(normal);
    body = max(body, smoothstep(0.44, 0.24, -n.z));

    float lip = 0.3 * smoothstep(-min(uv.y, 0.04), 0.005, outside);
    return mix(vec4(0.0, 0.0, 0.0, lip), vec4(painted(n), 1.0) * coverage(), body);
}
