namespace Tilewright.Engine;

/// <summary>The points of a frame at which routines go on.</summary>
internal enum FrameStage { Update, FixedStep, End }

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    public static Wait FixedStep => new() { Stage = FrameStage.FixedStep };

    /// <summary>Goes on once this frame's layout is settled.</summary>
    public static Wait EndOfFrame => new() { Stage = FrameStage.End };

    internal FrameStage Stage { get; private init; }

    internal float GameTime { get; private init; }

    internal float RealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    public static Wait Seconds(float seconds) => new() { GameTime = seconds };

    /// <summary>Counts on the clock, so stalls and pauses of the game count too.</summary>
    public static Wait RealSeconds(float seconds) => new() { RealTime = seconds };

    /// <summary>Asks once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine at once as a part of this one, and goes on as soon as it has ended.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };
}
