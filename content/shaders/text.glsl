// Letters from a distance-field atlas. A label draws its underlay, outline and face as separate quads, and says
// which is which by adding 4, 2 or 0 to u; a lone letter's outline and face share one quad, with 6 added. It also
// shifts the underlay's quads by _UnderlayOffsetX and _UnderlayOffsetY. Lengths are in tenths of an em.

uniform vec4 _OutlineColor;
uniform float _OutlineWidth;
uniform vec4 _UnderlayColor;
uniform float _UnderlayDilate;
uniform float _UnderlaySoftness;

const float Spread = 2.0;
const float TexelsPerUnit = 6.0;

vec4 shade()
{
    float layer = floor(uv.x * 0.5 + 0.25);

    // Smaller copies of the atlas would blunt thin strokes, and a distance field does not alias without them.
    float inside = (textureLod(MainTexture, uv - vec2(2.0 * layer, 0.0), 0.0).r * 2.0 - 1.0) * Spread;

    vec2 texel = uv * vec2(textureSize(MainTexture, 0));
    float blur = 0.3 * (length(dFdx(texel)) + length(dFdy(texel))) / TexelsPerUnit;

    vec4 color = tint;
    float reach = 0.0;
    if (layer > 0.5)
    {
        bool underlay = layer > 1.5 && layer < 2.5;
        color = (underlay ? _UnderlayColor : _OutlineColor) * vec4(1.0, 1.0, 1.0, tint.a);
        blur += underlay ? _UnderlaySoftness * 0.8 : 0.0;
        reach = _OutlineWidth + (underlay ? _UnderlayDilate * 0.5 : 0.0);
    }

    // Whatever is asked for must fade out before the field ends, or the quad's edge would show.
    reach = min(reach, Spread - blur);
    vec4 shaded = premultiplied(color) * clamp(0.5 + 0.5 * (inside + reach) / blur, 0.0, 1.0);

    // The face over the outline, as blending the one pass after the other would lay it.
    if (layer > 2.5)
    {
        vec4 face = premultiplied(tint) * clamp(0.5 + 0.5 * (inside + min(0.0, Spread - blur)) / blur, 0.0, 1.0);
        shaded = face + shaded * (1.0 - face.a);
    }

    return shaded;
}
