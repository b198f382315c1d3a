namespace Tilewright.Game;

/// <summary>Whenever it is enabled, fits a backing to a text and tints it a dark shade of the text's colour.</summary>
public sealed class AdjustBackgroundByText(Image background, Label text) : Component
{
    private const float tint_seconds = 1.5f;

    private static readonly Color _color_start = new(0.1f, 0.1f, 0.1f, 0.3f);
    private static readonly Vector2 size_in_texts = new(1.1f, 1.4f);

    protected override void OnEnable() => StartRoutine(adjust_by_text_coroutine());

    private IEnumerator<Wait> adjust_by_text_coroutine()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        var (hue, saturation, _) = text.Color.ToHsv();
        background.SizeDelta = text.RenderedSize * size_in_texts;
        background.Color = _color_start;
        background.ColorTo(Color.FromHsv(hue, 0.9f * saturation, 0.3f) with { A = 0.3f }, tint_seconds);
    }
}
