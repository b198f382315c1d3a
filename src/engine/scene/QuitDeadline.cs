namespace Tilewright.Engine;

/// <summary>
/// The time that quitting may take, from when it was asked for, shared by every wait on the way out; and what could
/// not be finished in it.
/// </summary>
public sealed class QuitDeadline(TimeProvider clock, TimeSpan length)
{
    private readonly long _start = clock.GetTimestamp();

    public TimeSpan Length => length;

    public TimeSpan Left => TimeSpan.FromTicks(Math.Max(0, (length - clock.GetElapsedTime(_start)).Ticks));

    /// <summary>Why the quit leaves something undone that the player would miss, fit to show as it stands.</summary>
    public string? Unfinished { get; private set; }

    /// <summary>Only the first reason is kept: it is the one that the others follow from.</summary>
    public void LeftUndone(string reason) => Unfinished ??= reason;
}
