namespace Tilewright.Game;

/// <summary>The Euler angles at which a die rests.</summary>
public static class DieRotations
{
    /// <summary>For each value, the rotations that turn its side to the camera.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector3>> map_die_six_faces_to_rotation =
    [
        [new(180, 0, 0), new(180, 0, 90), new(180, 0, 180), new(180, 0, 270)],
        [new(90, 90, 90), new(270, 90, 90)],
        [new(90, 270, 0), new(270, 270, 0)],
        [new(0, 90, 0), new(90, 90, 0), new(180, 90, 0), new(270, 90, 0)],
        [new(0, 90, 270), new(90, 90, 270), new(180, 90, 270), new(270, 90, 270)],
        [new(0, 0, 90), new(0, 0, 270)],
    ];

    /// <summary>One for each side, at which that side's seven stands upright.</summary>
    public static readonly IReadOnlyList<Vector3> list_die_only_seven_valid_rotations =
        [new(0, 0, 180), new(270, 90, 0), new(0, 180, 0), new(270, 270, 0), new(270, 0, 0), new(270, 270, 270)];
}
