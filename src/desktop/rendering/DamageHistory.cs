using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// What each of the last few frames changed, for a picture drawn over one older than the last, as a back buffer of
/// some age is: what changed since then is what changed in each frame since.
/// </summary>
/// <param name="capacity">Room for so many dirty rectangles in each frame, so that keeping them takes no new memory.</param>
internal sealed class DamageHistory(int frames, int capacity)
{
    // The newest first.
    private readonly List<Frame> _frames = [.. Enumerable.Range(0, frames).Select(_ => new Frame(capacity))];

    /// <summary>Keeps what this frame changed, in place of the oldest.</summary>
    /// <param name="whole">Whether this frame is drawn whole, and so keeps no dirty rectangles.</param>
    public void Keep(bool whole, List<DirtyRect> parts)
    {
        var newest = _frames[^1];
        _frames.RemoveAt(_frames.Count - 1);
        _frames.Insert(0, newest);
        (newest.Whole, newest.Known) = (whole, true);
        newest.Parts.Clear();
        if (!whole)
            newest.Parts.AddRange(CollectionsMarshal.AsSpan(parts));
    }

    /// <summary>Adds to the parts what changed in the frames after the picture drawn over and before this one.</summary>
    /// <returns>Whether the picture is to be drawn whole instead: one of those frames was, or is not known.</returns>
    public bool AddSince(int framesBack, List<DirtyRect> parts)
    {
        for (int back = 1; back < framesBack; back++)
        {
            if (back >= _frames.Count || !_frames[back].Known || _frames[back].Whole)
                return true;

            parts.AddRange(CollectionsMarshal.AsSpan(_frames[back].Parts));
        }

        return false;
    }

    private sealed class Frame(int capacity)
    {
        public List<DirtyRect> Parts { get; } = new(capacity);

        public bool Whole { get; set; }

        /// <summary>Whether it was found at all: a new comparer knows nothing of the frames before its first.</summary>
        public bool Known { get; set; }
    }
}
