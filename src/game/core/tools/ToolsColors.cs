namespace Tilewright.Game;

/// <summary>Paler and darker forms of a colour, always opaque.</summary>
public static class ToolsColors
{
    public static Color multiply_saturation(Color color, float factor) => multiply(color, saturation: factor);

    public static Color multiply_value(Color color, float factor) => multiply(color, value: factor);

    /// <summary>Derives every state's colour from one, but for the disabled state, which keeps its own.</summary>
    public static void button_color(Button button, Color base_color) => button.Colors = new(
        Normal: base_color,
        Highlighted: multiply_saturation(base_color, 0.8f),
        Pressed: multiply_saturation(base_color, 0.5f),
        Selected: multiply_value(base_color, 0.6f),
        Disabled: button.Colors?.Disabled ?? base_color);

    private static Color multiply(Color color, float saturation = 1, float value = 1)
    {
        var hsv = color.ToHsv();
        return Color.FromHsv(hsv.Hue, hsv.Saturation * saturation, hsv.Value * value);
    }
}
