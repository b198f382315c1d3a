namespace Tilewright.Engine;

/// <summary>How one character departs from its place in the text. It turns and scales about its own middle.</summary>
public sealed class CharacterPose
{
    /// <summary>In the label's own units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>None is the colour that the text gives it.</summary>
    public Color? Color { get; set; }

    internal bool IsAtRest => Offset == Vector3.Zero && Rotation == Vector3.Zero && Scale == Vector3.One;

    /// <summary>Puts the character back in its place. Its colour stays.</summary>
    public void Rest() => (Offset, Rotation, Scale) = (Vector3.Zero, Vector3.Zero, Vector3.One);

    // Pressed flat again after turning, or half of a spinning letter would sink into the solid behind it.
    internal Matrix4x4 About(Vector2 middle) =>
        Matrix4x4.CreateTranslation(-middle.X, -middle.Y, 0)
        * SceneObject.Compose(new Vector3(middle, 0) + Offset, Rotation, Scale)
        * Matrix4x4.CreateScale(1, 1, 0);
}

/// <summary>Moves and colours the characters of one label, each on its own, by their index in its records.</summary>
public sealed class CharacterAnimator(Label label)
{
    private readonly List<CharacterPose> _poses = [];

    public int Count => label.Characters.Length;

    /// <summary>The height of an em, in the units of the offsets.</summary>
    public float FontSize => label.RenderedFontSize;

    private Tweener Tweens => label.World.Tweens;

    public CharacterPose this[int index]
    {
        get
        {
            while (_poses.Count <= index)
                _poses.Add(new());
            return _poses[index];
        }
    }

    public Sequence Sequence() => Tweens.Sequence(label);

    public Tween Jump(int index, Vector3 end, float power, int jumps, float duration, Ease ease = Ease.OutQuad)
    {
        var pose = this[index];
        return Tweens.Jump(label, () => pose.Offset, value => pose.Offset = value, end, power, jumps, duration, ease);
    }

    /// <summary>Turns through the whole of the angles, however many full turns they make.</summary>
    public Tween Rotate(int index, Vector3 angles, float duration, Ease ease = Ease.OutQuad)
    {
        var pose = this[index];
        return Tweens.To(
            label, () => pose.Rotation, value => pose.Rotation = Motions.WithinOneTurn(value), angles, duration, ease);
    }

    public Tween ShakeRotation(int index, float duration, float strength, int vibrato, float randomness)
    {
        var pose = this[index];
        return Tweens.Shake(
            label, by => pose.Rotation = Motions.Sum(pose.Rotation, by), new(strength), duration, vibrato, randomness);
    }

    public Tween ColorTo(int index, Color color, float duration, Ease ease = Ease.OutQuad)
    {
        var pose = this[index];
        var given = label.Characters[index].Markup.Color ?? label.Color;
        return Tweens.To(label, () => pose.Color ?? given, value => pose.Color = value, color, duration, ease);
    }

    internal CharacterPose? Find(int index) => index < _poses.Count ? _poses[index] : null;

    /// <summary>Tweens that still run keep their old poses, which no longer show.</summary>
    internal void Reset() => _poses.Clear();
}
