namespace Tilewright.Engine;

/// <summary>A rich text in a rectangle, on the canvas or in the world. What it reports is always up to date.</summary>
public partial class Label : Widget
{
    private readonly TextLayout _layout = new();
    private (string Text, TextStyle Style, Rect Box)? _laidOut;
    private CharacterAnimator? _animator;

    public Label(string text, TextStyle style) =>
        (Text, Style, Color, Material) = (text, style, style.Color, style.Material);

    /// <summary>With its tags. A new text starts with its characters at rest.</summary>
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _animator?.Reset();
            RequestLayout();
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            RequestLayout();
        }
    }

    public Font Font
    {
        get => Style.Font;
        set => Style = Style with { Font = value };
    }

    /// <summary>The label makes itself as high as its text.</summary>
    public bool FitsHeight { get; init; }

    /// <summary>The label makes itself as wide as its text, which should neither wrap nor shrink.</summary>
    public bool FitsWidth { get; init; }

    public ReadOnlySpan<CharacterInfo> Characters => Layout.Characters;

    /// <summary>The widest line by the height of all lines.</summary>
    public Vector2 RenderedSize => Layout.Size;

    /// <summary>The size of type after any shrinking.</summary>
    public float RenderedFontSize => Layout.FontSize;

    /// <summary>The text does not fit its rectangle, even at its least size.</summary>
    public bool Overflows => Layout.Overflows;

    public CharacterAnimator Animator => _animator ??= new(this);

    private TextLayout Layout
    {
        get
        {
            if (_laidOut != (Text, Style, Rect))
                _layout.Set(Text, Style, Rect, World.Assets);
            _laidOut = (Text, Style, Rect);
            return _layout;
        }
    }

    /// <summary>The identifier of the link drawn at a screen point, if any.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        SceneObject root = this;
        while (root.Parent is not null)
            root = root.Parent;

        var point = ToLocal(root == World.Canvas ? new(screenPoint, 0) : World.Camera.ScreenToWorld(screenPoint, 0));
        foreach (ref readonly var character in Characters)
        {
            if (character.Box.Contains(point.AsVector2()))
                return character.Link;
        }

        return null;
    }

    public override string ToString() => Name.Length > 0 ? Name : $"\"{Text}\"";

    protected internal override void Arrange()
    {
        if (FitsWidth)
            SizeDelta = SizeDelta with { X = RenderedSize.X };
        if (FitsHeight)
            SizeDelta = SizeDelta with { Y = RenderedSize.Y };
    }
}
