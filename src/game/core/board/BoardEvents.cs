namespace Tilewright.Game;

/// <summary>Something happened on the board, at these world positions; effects and sounds listen.</summary>
public class VFXEvent(List<Vector3> positions, float duration = VFXEvent.no_duration)
{
    public const float no_duration = -1;

    public readonly List<Vector3> _positions = positions;

    /// <summary>How long an effect should last, in seconds; not positive when the effect may choose.</summary>
    public readonly float _duration = duration;
}

/// <summary>Tiles were picked up or began to move.</summary>
public sealed class EventTileTouched(List<Vector3> positions, float duration = VFXEvent.no_duration)
    : VFXEvent(positions, duration);

/// <summary>Tiles came to rest.</summary>
public sealed class EventTileEndMoving(List<Vector3> positions, float duration = VFXEvent.no_duration)
    : VFXEvent(positions, duration);

/// <summary>Tiles were removed.</summary>
public sealed class EventTileDestroy(List<Vector3> positions, float duration = VFXEvent.no_duration)
    : VFXEvent(positions, duration);

/// <summary>A tile began to spin.</summary>
public sealed class EventTileRotating(List<Vector3> positions, float duration = VFXEvent.no_duration)
    : VFXEvent(positions, duration);

/// <summary>The win message appeared.</summary>
public sealed class EventWin(List<Vector3> positions, float duration = VFXEvent.no_duration)
    : VFXEvent(positions, duration);
