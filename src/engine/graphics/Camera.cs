namespace Tilewright.Engine;

/// <summary>Looks along +z without perspective. What lies behind it is neither drawn nor touched.</summary>
public sealed class Camera(Screen screen)
{
    private const float Reach = 100;

    public Vector3 Position { get; } = new(0, 0, -10);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>How strongly bright parts of the world glow. At 0 the effect costs nothing.</summary>
    public float BloomIntensity { get; set; }

    public float Aspect => screen.Size.X / screen.Size.Y;

    public Vector2 VisibleSize => new Vector2(Aspect, 1) * (2 * OrthographicSize);

    /// <summary>What the whole window shows of the world, at the screen's scale and about its middle.</summary>
    public Vector2 WindowSize => VisibleSize * screen.WindowReach;

    /// <summary>From the world to a cube from −1 to 1, near at −1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Position - Vector3.UnitZ * (Reach / 2))
        * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(VisibleSize, Reach));

    public Vector3 ScreenToWorld(Vector2 point, float distance) =>
        Position + new Vector3((point / screen.Size - new Vector2(0.5f)) * VisibleSize, distance);

    public Vector2 WorldToScreen(Vector3 point) =>
        ((point - Position).AsVector2() / VisibleSize + new Vector2(0.5f)) * screen.Size;
}
