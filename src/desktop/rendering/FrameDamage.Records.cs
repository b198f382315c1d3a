namespace Tilewright.Desktop;

/// <summary>What is kept of a frame's setting, runs and solids, to compare the next frame's with.</summary>
internal sealed partial class FrameDamage
{
    // A picture that is loaded is drawn from the first frame it is in, so loading one changes nothing that was drawn
    // already: the runs and solids that show it came or changed.
    private readonly record struct Setting(Viewport Viewport, Matrix4x4 View, bool Glows)
    {
        // Field by field, since a record's own comparison makes a comparer for each type on first use.
        public bool IsLike(Setting other) => Viewport == other.Viewport && View == other.View
            && Glows == other.Glows;
    }

    /// <param name="Time">The time its picture is shown at, or for one whose shader reads the time, the frame.</param>
    private readonly record struct RunKey(
        Material Material, int Version, Texture? Texture, Rect? Clip, int Count, double Time, int Pass)
    {
        /// <summary>Whether the two are drawn alike, and so are taken for the same run.</summary>
        public bool IsLike(RunKey other) => Material == other.Material && Texture == other.Texture && Pass == other.Pass;
    }

    /// <param name="Low">With <paramref name="High"/>, where its quads are drawn, held or not, in pixels.</param>
    /// <param name="ScrollLow">With <paramref name="ScrollHigh"/>, the rows in which a scrolling picture changes.</param>
    private readonly record struct RunRecord(
        RunKey Key, int First, int Count, Vector2 Low, Vector2 High, float ScrollLow, float ScrollHigh);

    /// <param name="Time">For a shader that reads the time, the frame.</param>
    private readonly record struct Slot(Material? Material, int Version, long Time);

    private readonly record struct SolidRecord(
        Mesh Mesh, Matrix4x4 Transform, int FirstSlot, int Slots, Vector2 Low, Vector2 High);
}
