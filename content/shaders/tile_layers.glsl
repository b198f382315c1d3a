// The two layers over a tile's base colour: a surface texture, and the mark of a fixed tile.

#include "tile_base.glsl"

uniform sampler2D Texture01;
uniform vec4 Color01;
uniform vec2 Offset01;
uniform vec2 Tilling01;

uniform sampler2D Texture02;
uniform vec4 Color02;
uniform vec2 Offset02;
uniform vec2 Tilling02;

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

    return glossy(color);
}
