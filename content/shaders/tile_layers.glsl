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

// A rivet in each corner, clear of the face, the line pieces and the blinking frame.
vec3 riveted(vec3 color)
{
    vec2 fromRivet = uv - 0.5 - 0.295 * sign(uv - 0.5);
    float reach = length(fromRivet);
    vec3 steel = vec3(0.74, 0.77, 0.84) + 3.8 * (fromRivet.y - 0.6 * fromRivet.x);
    color = mix(color, color * 0.28, smoothstep(0.078, 0.056, reach));
    return mix(color, steel, smoothstep(0.052, 0.036, reach));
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
        color = riveted(mix(color, Color02.rgb, texture(Texture02, uv * Tilling02 + Offset02).a * Color02.a));

    return glossy(color);
}
