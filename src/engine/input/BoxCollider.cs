namespace Tilewright.Engine;

/// <summary>A box about its owner's origin that the pointer can touch in the world.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void OnEnable() => World.Input.Colliders.Add(this);

    protected override void OnDisable() => World.Input.Colliders.Remove(this);

    /// <summary>How far a ray along +z goes before it enters the box; none if it misses or starts past that.</summary>
    internal float? DistanceFrom(Vector3 origin)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var inverse))
            return null;

        var start = Vector3.Transform(origin, inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);

        // A hair wider than the box, or rounding would let a ray slip through the seam between two that touch.
        var reach = Size * new Vector3(0.5001f, 0.5001f, 0.5f);
        var (low, high) = ((-reach - start) / direction, (reach - start) / direction);
        var (entries, exits) = (Vector3.Min(low, high), Vector3.Max(low, high));
        float entry = Math.Max(entries.X, Math.Max(entries.Y, entries.Z));
        float exit = Math.Min(exits.X, Math.Min(exits.Y, exits.Z));
        return entry >= 0 && entry <= exit ? entry : null;
    }
}
