using System.Xml.Linq;
using Svg.Skia;

namespace Tilewright.Content;

/// <summary>Bakes every drawing under sprites/ to a PNG of the same name, at the drawing's own size.</summary>
internal sealed class SpriteGenerator : Generator
{
    /// <summary>Not a sprite: shapes that the drawings in its folder share, by <c>href="parts.svg#id"</c>.</summary>
    private const string Parts = "parts.svg";

    public override string Name => "sprites";

    public override void Run(string sources, string content)
    {
        var drawings = Path.Combine(sources, "sprites");
        foreach (var file in Directory.EnumerateFiles(drawings, "*.svg", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == Parts)
                continue;

            var name = Path.ChangeExtension(Path.GetRelativePath(drawings, file), "png");
            Bake(WithParts(file), Path.Combine(content, "sprites", name));
        }
    }

    /// <summary>Writes the SVG document <paramref name="markup"/> to the PNG at <paramref name="path"/>.</summary>
    public static void Bake(string markup, string path)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(markup) ?? throw new InvalidDataException($"The drawing for {path} is empty.");
        var size = picture.CullRect.Size.ToSizeI();
        Picture.Paint(path, size.Width, size.Height, canvas => canvas.DrawPicture(picture));
    }

    private static string WithParts(string file)
    {
        var markup = File.ReadAllText(file);
        if (!markup.Contains(Parts + "#"))
            return markup;

        var parts = XElement.Load(Path.Combine(Path.GetDirectoryName(file)!, Parts));
        var drawing = XElement.Parse(markup.Replace(Parts + "#", "#"));
        drawing.AddFirst(parts.Elements());
        return drawing.ToString();
    }
}
