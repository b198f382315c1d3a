namespace Tilewright.Desktop;

/// <summary>
/// Pictures that a material's shader scrolls sideways with the time (<see cref="Scroll"/>). Each run of one is shown as
/// it stood when it last moved a whole pixel, which is how far it would seem to move at that time, and so it costs
/// nothing in between. One that hangs from the top of its quad at its own shape, as a strip of land does, is drawn
/// again only in the rows where its picture changes, since above them it is clear and below them each row is of one
/// colour all along, and its quad is drawn only as far up as its picture reaches.
/// </summary>
internal static partial class ScrollingStrips
{
    /// <summary>Where a run scrolls, the time at which it last moved a whole pixel.</summary>
    /// <param name="pixelsAcross">How many pixels its picture spans.</param>
    /// <returns>The time to show it at; null where it does not scroll, or cannot be told to.</returns>
    public static float? Held(Material material, float pixelsAcross, float time)
    {
        if (material.Scrolls is not { } scroll)
            return null;

        // Standing still, it shows the same picture at every time.
        float speed = material[scroll.Speed].Number;
        if (speed == 0)
            return 0;

        double perSecond = Math.Abs(speed) / material[scroll.Width].Number * pixelsAcross;
        return perSecond > 0 && double.IsFinite(perSecond) ? (float)(Math.Floor(time * perSecond) / perSecond) : null;
    }
}
