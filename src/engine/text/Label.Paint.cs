namespace Tilewright.Engine;

public partial class Label
{
    private static readonly Material PlainMaterial = TextMaterial.Plain();

    // Each is drawn for the whole text before the next, so no letter's outline or shadow falls on its neighbour. A
    // letter alone, as on a tile, has no neighbour, and its face is drawn in one pass with its outline, over it.
    private enum Layer { Face, Outline, Underlay, OutlineAndFace }

    protected internal override void Paint(QuadBatch quads)
    {
        Paint(quads, Layer.Underlay);
        if (LoneLetterMaterial() is { } material && Has(material, Layer.Outline))
        {
            Paint(quads, Layer.OutlineAndFace);
            return;
        }

        Paint(quads, Layer.Outline);
        Paint(quads, Layer.Face);
    }

    /// <summary>The material of the only letter that shows, where just one does.</summary>
    private Material? LoneLetterMaterial()
    {
        Material? lone = null;
        foreach (ref readonly var character in Characters)
        {
            if (character.Glyph.Plane.IsEmpty)
                continue;
            if (lone is not null)
                return null;
            lone = MaterialOf(character);
        }

        return lone;
    }

    private Material MaterialOf(in CharacterInfo character) => character.Markup.Material ?? Material ?? PlainMaterial;

    private static bool Has(Material material, Layer layer) => layer switch
    {
        Layer.Underlay => material["_UnderlayColor"].Color.A > 0,
        Layer.Outline or Layer.OutlineAndFace => material["_OutlineWidth"].Number > 0,
        _ => true,
    };

    /// <summary>
    /// How far in, in ems, a layer's quad may be cut on each side and still hold all that it shows. Around the letter
    /// the atlas keeps a whole spread of distance, for the widest outline and shadow; a layer that reaches less needs
    /// only its own reach, and its softening, which is widest where the text is drawn smallest: the least text in the
    /// least window softens over about a tenth of an em.
    /// </summary>
    private static float Cut(Material material, Layer layer)
    {
        const float MostSoftening = 0.13f;
        float reach = layer switch
        {
            Layer.Face => 0,
            Layer.Underlay => material["_OutlineWidth"].Number + material["_UnderlayDilate"].Number * 0.5f
                + material["_UnderlaySoftness"].Number * 0.8f,
            _ => material["_OutlineWidth"].Number,
        };
        return Math.Max(FontFace.Spread - reach * TextMaterial.EmsPerUnit - MostSoftening, 0);
    }

    private static Vector2 UnderlayOffset(Material material) =>
        new Vector2(material["_UnderlayOffsetX"].Number, material["_UnderlayOffsetY"].Number) * TextMaterial.EmsPerUnit;

    private void Paint(QuadBatch quads, Layer layer)
    {
        var characters = Characters;
        float size = _layout.FontSize;

        // The shader reads the layer from the whole part of u, which lets all three share one draw call.
        var layerShift = new Vector2(2 * (int)layer, 0);
        (Material? Material, Texture? Atlas, bool Shows, Vector2 Offset, float Cut) run = default;
        for (int i = 0; i < characters.Length; i++)
        {
            ref readonly var character = ref characters[i];
            var (material, glyph) = (MaterialOf(character), character.Glyph);
            if (glyph.Plane.IsEmpty)
                continue;

            if (material != run.Material || !ReferenceEquals(character.Face.Atlas, run.Atlas))
            {
                var offset = layer == Layer.Underlay ? UnderlayOffset(material) : Vector2.Zero;
                run = (material, character.Face.Atlas, Has(material, layer), offset, Cut(material, layer));
                if (run.Shows)
                    quads.Use(material, run.Atlas);
            }

            if (!run.Shows)
                continue;

            var pose = _animator?.Find(i);
            var middle = character.Origin + glyph.Plane.Center * size;
            var inset = glyph.Uv.Size * run.Cut / glyph.Plane.Size;
            quads.Transform = pose is { IsAtRest: false } ? pose.About(middle) * WorldMatrix : WorldMatrix;
            quads.Add(
                Rect.Around(middle + run.Offset * size, (glyph.Plane.Size - new Vector2(2 * run.Cut)) * size),
                new(glyph.Uv.Min + inset + layerShift, glyph.Uv.Max - inset + layerShift),
                (pose?.Color ?? character.Markup.Color) is { } own ? own with { A = own.A * Alpha } : Color);
        }
    }
}
