using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// What changed in a frame, as boxes at their places in the drawing order, and the few dirty rectangles they are merged
/// into; with what the last few frames changed (<see cref="DamageHistory"/>), for a picture drawn over one older than
/// the last.
/// </summary>
internal sealed partial class DirtyRegion
{
    /// <summary>The oldest picture, in frames back, that is drawn over in part; one older is drawn whole.</summary>
    public const int MostFramesBack = 4;

    // Each dirty rectangle costs every call that reaches it once more, so there are at most a few; so many pixels more
    // are worth one fewer. Past so many changed boxes a frame is drawn whole.
    private const int MostParts = 24;
    private const int MostBoxes = 160;
    private const float MergeSlack = 72 * 72;

    // So few pixels of change may alter none, as a soft particle tinted like the sky behind it does as it moves.
    private const float FewPixels = 48 * 48;

    // Every change of the frame, hidden or not, at its place in the drawing order: a run's own place, or half a place
    // before the run it went from in front of; and whether it is so faint that it may change no pixel.
    private readonly List<(DirtyRect Box, int After, float Order, bool IsFaint)> _log = [];
    private readonly List<DirtyRect> _parts = new(2 * MostBoxes);
    private readonly DamageHistory _history = new(MostFramesBack, 2 * MostBoxes);
    private Viewport _viewport;

    /// <summary>The dirty rectangles, after <see cref="Plan"/>.</summary>
    public List<DirtyRect> Parts => _parts;

    /// <summary>Every change of the frame, hidden or not, with the run it is drawn with or before, and its order.</summary>
    public ReadOnlySpan<(DirtyRect Box, int After, float Order, bool IsFaint)> Log => CollectionsMarshal.AsSpan(_log);

    /// <summary>How many dirty rectangles may be cut where an occluder lies, at most.</summary>
    public static int MostCut => MostParts + MostBoxes;

    public void Begin(Viewport viewport)
    {
        _viewport = viewport;
        _log.Clear();
        _parts.Clear();
    }

    /// <summary>Adds a changed box, within the viewport.</summary>
    /// <param name="after">The run the change is drawn with, or before; occluders of later runs hide it.</param>
    /// <param name="order">Where in the drawing order the change is drawn.</param>
    /// <param name="isFaint">Whether the change is so faint that it may change no pixel.</param>
    public void Include(Vector2 low, Vector2 high, int after, float order, bool isFaint = false)
    {
        var box = InViewport(low, high) with { Lowest = order };
        if (!box.IsEmpty)
            _log.Add((box, after, order, isFaint));
    }

    /// <summary>The part of a box, in pixels, that lies within the viewport; empty where none does.</summary>
    public DirtyRect InViewport(Vector2 low, Vector2 high) =>
        new(Vector2.Max(low, Vector2.Zero), Vector2.Min(high, new(_viewport.Width, _viewport.Height)));

    /// <summary>
    /// What can be seen of what changed, where it is not all hidden by occluders drawn after it: nothing, only changes so
    /// faint or over so few pixels that they may change none, or more. A pixel that an occluder's box touches lies wholly
    /// under the occluder, so a change within the box cannot be seen.
    /// </summary>
    public Seen Shows(Occluders occluders)
    {
        var seen = Seen.Nothing;
        float plainlySeen = 0;
        foreach (var (box, after, _, isFaint) in _log)
        {
            if (isFaint && seen != Seen.Nothing)
                continue;

            foreach (var piece in occluders.Uncover(box, after, int.MaxValue, asSeen: true))
            {
                plainlySeen += isFaint ? 0 : piece.Area;
                if (plainlySeen > FewPixels)
                    return Seen.Plainly;
                seen = Seen.Faintly;
            }
        }

        return seen;
    }

    /// <summary>
    /// Gathers what changed into a few dirty rectangles, less what occluders hide, and adds what changed in the frames
    /// since the picture drawn over.
    /// </summary>
    /// <param name="whole">Whether the frame is drawn whole already.</param>
    /// <param name="beneath">The run a cached layer is kept under: what changed only from it on is kept apart.</param>
    /// <returns>Whether it is drawn whole after all: too much changed, or the picture is too old.</returns>
    public bool Plan(bool whole, int framesBack, Occluders occluders, int beneath)
    {
        foreach (var (box, after, _, _) in _log)
            _parts.AddRange(occluders.Uncover(box, after, int.MaxValue));
        Merge(beneath);
        whole = whole || IsTooMuch();

        _history.Keep(whole, _parts);
        whole = whole || _history.AddSince(framesBack, _parts);

        if (framesBack > 1 && !whole)
        {
            Merge(beneath);
            whole = IsTooMuch();
        }

        if (whole)
        {
            _parts.Clear();
            _parts.Add(new(Vector2.Zero, new(_viewport.Width, _viewport.Height)));
        }

        return whole;
    }

    /// <summary>The dirty rectangle in the viewport's pixels, for a scissor.</summary>
    public Viewport Pixels(DirtyRect part)
    {
        var margin = new Vector2(DirtyRect.Margin);
        var low = Vector2.Max(Vector2.Round(part.Low) - margin, Vector2.Zero);
        var high = Vector2.Min(Vector2.Round(part.High) + margin, new(_viewport.Width, _viewport.Height));
        return new(_viewport.X + (int)low.X, _viewport.Y + (int)low.Y,
            (int)Math.Max(high.X - low.X, 0), (int)Math.Max(high.Y - low.Y, 0));
    }
}

/// <summary>What can be seen of what changed in a frame.</summary>
internal enum Seen { Nothing, Faintly, Plainly }
