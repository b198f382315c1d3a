namespace Tilewright.Engine;

public partial class SceneObject
{
    private Matrix4x4 _worldMatrix;
    private bool _moved = true;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>Euler angles in degrees, applied about z, then x, then y. They may run beyond a full turn.</summary>
    public Vector3 LocalRotation { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_moved)
            {
                _worldMatrix = Compose(LocalPosition + Nudge, LocalRotation, LocalScale + Swell);
                if (Parent is not null)
                    _worldMatrix *= Parent.WorldMatrix;
                _moved = false;
            }

            return ref _worldMatrix;
        }
    }

    // Shakes and punches play on top of the resting values, so however they overlap they cannot shift them.
    internal Vector3 Nudge { get; set => Change(ref field, value); }

    internal Vector3 Swell { get; set => Change(ref field, value); }

    // The move and the turn begun last. Earlier ones run out and call back, but no longer steer.
    internal Tween? Mover { get; set; }

    internal Tween? Turner { get; set; }

    public static Matrix4x4 Compose(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale);
        if (rotation != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(rotation);
            matrix *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        matrix.Translation = position;
        return matrix;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Not a number where the object is scaled to nothing along an axis.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    private void Change(ref Vector3 current, Vector3 value)
    {
        if (current == value)
            return;

        current = value;
        Moved();
    }

    private void Moved()
    {
        // A stale object has only stale descendants, since working out a matrix works out those above it.
        if (_moved)
            return;

        _moved = true;
        foreach (var child in Children.Items)
            child.Moved();
    }
}
