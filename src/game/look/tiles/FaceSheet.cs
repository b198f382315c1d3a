namespace Tilewright.Game;

/// <summary>Face pictures side by side in one texture, so that a whole board of them is drawn in one go.</summary>
public sealed record FaceSheet(string name, int count = GroupStyle.groups)
{
    public const int face_pixels = 192;

    /// <summary>A line runs on into this margin, so filtering does not fade it at the cell's edge.</summary>
    public const int margin_pixels = 32;

    public const int cell_pixels = face_pixels + 2 * margin_pixels;

    public static readonly FaceSheet lines = new("lines", 3);

    private readonly Sprite _whole = new($"tiles/{name}");

    public Sprite this[int index] => _whole with
    {
        Region = Rect.Around(new((index + 0.5f) / count, 0.5f), new Vector2(1f / count, 1) * face_pixels / cell_pixels),
    };
}
