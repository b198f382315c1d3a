// What the tile shaders share: a surface texture and the mark of a fixed tile over a glossy base colour.

#include "gloss.glsl"

uniform vec4 ColorBase;
uniform float Smoothness;
uniform float KeepsColor;

uniform sampler2D Texture01;
uniform vec4 Color01;
uniform vec2 Offset01;
uniform vec2 Tilling01;

uniform sampler2D Texture02;
uniform vec4 Color02;
uniform vec2 Offset02;
uniform vec2 Tilling02;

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

vec4 tile(vec3 color)
{
    color = mellowed(color);
    if (Color01.a > 0.0)
    {
        vec4 grain = texture(Texture01, uv * Tilling01 + Offset01) * premultiplied(Color01);
        color = color * (1.0 - grain.a) + grain.rgb;
    }

    if (Color02.a > 0.0)
    {
        // The mark is bold round the edge and faint behind the face.
        vec2 fromMiddle = abs(uv - 0.5);
        float weight = mix(0.14, 0.9, smoothstep(0.29, 0.34, max(fromMiddle.x, fromMiddle.y)));
        color = mix(color, Color02.rgb, texture(Texture02, uv * Tilling02 + Offset02).a * Color02.a * weight);
    }

    return vec4(lit(color, normalize(normal), Smoothness), 1.0) * coverage();
}
