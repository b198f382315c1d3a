using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// Recording a frame: its quads copied once into what is to be drawn, each corner projected once to the viewport's
/// pixels, and each run recorded with its key and box.
/// </summary>
internal sealed partial class FrameDamage
{
    /// <summary>Grows an array to hold so many, with room for more.</summary>
    public static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            array = new T[2 * count];
    }

    /// <summary>Copies what is now into what was before, with no new memory once both have grown.</summary>
    private static void Keep<T>(List<T> now, List<T> before)
    {
        before.Clear();
        before.AddRange(CollectionsMarshal.AsSpan(now));
    }

    /// <summary>Takes the frame's quads as they are to be drawn until some are held, the last frame's kept as drawn.</summary>
    private void Take(ReadOnlySpan<QuadVertex> vertices)
    {
        (_lastDrawn, _drawn) = (_drawn, _lastDrawn);
        (_lastPixels, _pixels) = (_pixels, _lastPixels);
        _count = vertices.Length;
        Fit(ref _drawn, _count);
        Fit(ref _pixels, _count);
        vertices.CopyTo(_drawn);
        _held.Begin(_count / 4);
    }

    /// <summary>Records a pass's runs, and projects their corners.</summary>
    private void Record(ReadOnlySpan<QuadRun> runs, Matrix4x4 projection, ReadOnlySpan<QuadVertex> vertices, int pass)
    {
        foreach (var run in runs)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            float uvLow = float.MaxValue, uvHigh = float.MinValue;
            for (int corner = run.First * 4; corner < (run.First + run.Count) * 4; corner++)
            {
                var pixel = _pixels[corner] = ToPixels(Vector3.Transform(vertices[corner].Position, projection));
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
                (uvLow, uvHigh) = (Math.Min(uvLow, vertices[corner].Uv.X), Math.Max(uvHigh, vertices[corner].Uv.X));
            }

            // A material that reads the time draws a new picture in every frame, unless it only scrolls by it.
            double time = 0;
            float? held = null;
            if (run.Material.ReadsTime)
            {
                held = ScrollingStrips.Held(
                    run.Material, (high.X - low.X) / Math.Max(uvHigh - uvLow, 1e-6f), materials.Time);
                time = held ?? _frame;
            }

            _times.Add(held);
            var key = new RunKey(run.Material, run.Material.Version, run.Texture, run.Clip, run.Count, time, pass);
            var (scrollLow, scrollHigh) = held is not null && run.Count == 1
                ? ScrollingStrips.ChangingRows(
                    run, vertices.Slice(run.First * 4, 4), _pixels.AsSpan(run.First * 4, 4), textures, low.Y, high.Y)
                : (low.Y, high.Y);
            _runs.Add(new(key, run.First, run.Count, low, high, scrollLow, scrollHigh));
        }
    }

    private Vector2 ToPixels(Vector3 clip) =>
        (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * new Vector2(_viewport.Width, _viewport.Height);

    /// <summary>The box of a quad's corners, in pixels.</summary>
    private static (Vector2 Low, Vector2 High) BoxOf(ReadOnlySpan<Vector2> corners)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        return (low, high);
    }
}
