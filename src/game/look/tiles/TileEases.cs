using static Tilewright.Engine.Ease;

namespace Tilewright.Game;

/// <summary>The eases that a tile's motions draw from.</summary>
internal static class TileEases
{
    public static readonly IReadOnlyList<Ease> rotation_eases =
        [OutBack, OutBounce, OutCirc, OutCubic, OutElastic, OutExpo, OutFlash, OutQuad, OutQuart, OutQuint, OutSine];

    public static readonly IReadOnlyList<Ease> _all_eases = Enum.GetValues<Ease>();

    /// <summary>Without those that would throw a gliding tile back and forth across the board.</summary>
    public static readonly IReadOnlyList<Ease> _move_eases =
        [.. _all_eases.Except([InElastic, OutElastic, InOutElastic, InBounce, InOutBounce])];
}
