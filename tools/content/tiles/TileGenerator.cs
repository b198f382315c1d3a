using Tilewright.Game;

namespace Tilewright.Content;

/// <summary>Paints everything on and under the tiles, and a picture of each theme for its drop-down.</summary>
internal sealed class TileGenerator : Generator
{
    public override string Name => "tiles";

    public override void Run(string sources, string content)
    {
        var tiles = Path.Combine(content, "sprites", "tiles");
        BoardPictures.PaintAll(tiles);
        Faces.PaintAll(tiles);
        Surfaces.PaintAll(Path.Combine(tiles, "surfaces"));
        new ThemePictures(content, Path.Combine(sources, "fonts")).PaintAll(ThemeFile.read(new(content)));
    }
}
