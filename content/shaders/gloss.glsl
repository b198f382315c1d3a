// Lighting for solids. The camera looks straight along +z without perspective, so the normal alone decides it.

const vec3 KeyLight = vec3(-0.42, 0.66, -0.62);
const vec3 Mirror = vec3(-0.27, 0.42, -0.866);
const vec3 ShadeTint = vec3(0.05, 0.03, 0.14);

vec3 lit(vec3 color, vec3 n, float smoothness)
{
    float key = dot(n, KeyLight);
    float shade = smoothstep(0.72, -0.35, key);
    // Squaring deepens a colour towards its own hue, where plain dimming would turn it muddy.
    vec3 body = mix(color * (0.86 + 0.24 * key), color * (0.3 + 0.26 * color) + ShadeTint * 0.5, shade);

    // Light thrown back from the tray keeps the far edge apart from the dark floor.
    body += color * 0.16 * smoothstep(-0.25, -0.75, key);

    float facing = dot(n, Mirror);
    float sheen = smoothstep(0.84, 0.97, facing) * 0.16 + smoothstep(0.66, 0.95, key) * 0.26;
    float glint = smoothstep(0.955, 0.995, facing) * 0.75;
    return mix(body, vec3(1.0), (sheen + glint) * smoothness);
}

// Fades out the last pixel before the surface turns away, which smooths the outline without multisampling.
float coverage()
{
#if MULTISAMPLED
    return 1.0;
#else
    float change = length(vec2(dFdx(normal.z), dFdy(normal.z)));
    return clamp(-normal.z / max(change, 1e-5), 0.0, 1.0);
#endif
}
