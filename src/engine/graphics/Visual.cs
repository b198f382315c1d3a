namespace Tilewright.Engine;

/// <summary>A scene object that is drawn as blended quads: a sprite, a text, particles, a widget.</summary>
public abstract class Visual : SceneObject
{
    /// <summary>Hides this object alone; its children and components go on.</summary>
    public bool Visible { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>None is the plain material of the kind of object.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// In the world, lower orders are drawn first, and within one order the far before the near. Below 0 is behind
    /// all solids, above 0 is over them, and at 0 solids hide what lies behind them.
    /// </summary>
    public int Order { get; set; }

    /// <summary>Adds the object's quads, in its own space.</summary>
    protected internal virtual void Paint(QuadBatch quads) { }
}
