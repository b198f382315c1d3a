namespace Tilewright.Game;

/// <summary>One index into each of the nine theme lists. A new one holds the default look.</summary>
public sealed record ThemeData
{
    public uint _tiles_shape = 3;
    public uint _tiles_color = 7;
    public uint _dice_shape;
    public uint _dice_dots_color = 22;
    public uint _text_color = 3;
    public uint _font = 1;
    public uint _group_style;
    public uint _dice_color = 12;
    public uint _surface = 6;
}

/// <summary>How many entries each theme list has.</summary>
public readonly record struct ThemeListLengths(
    int tiles_shape, int tiles_color, int dice_shape, int dice_dots_color, int text_color, int font, int group_style,
    int dice_color, int surface);
