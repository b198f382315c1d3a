namespace Tilewright.Game;

/// <summary>Lets its object hover about the place where it was put.</summary>
public sealed class Floating(Vector2 reach, float seconds_per_bob) : Component, IUpdate
{
    private Vector3 _rest;

    public void Update()
    {
        double angle = World.Time / seconds_per_bob * Math.Tau;
        var swing = new Vector2((float)Math.Sin(angle / 5), (float)Math.Sin(angle));
        Owner.LocalPosition = _rest + new Vector3(reach * swing, 0);
    }

    protected override void Awake() => _rest = Owner.LocalPosition;
}
