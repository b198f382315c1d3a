namespace Tilewright.Game;

/// <summary>How far an option may be shifted along one axis; the default value stays put.</summary>
public readonly record struct ScrollableCoordinate(float _min, float _max)
{
    public bool _is_scrollable { get; } = true;
}

public sealed record ScrollableVector3(
    ScrollableCoordinate _x = default, ScrollableCoordinate _y = default, ScrollableCoordinate _z = default);

/// <summary>One look that a slot can take.</summary>
public sealed record SpriteAndTransform(Sprite _sprite, BasicTransform _basic_transform)
{
    public SoundEffectsCollection _effects_collection { get; init; }

    public ScrollableVector3? _scrollable { get; init; }

    /// <summary>Continues the picture down to the bottom of the screen.</summary>
    public Color? _extension_color { get; init; }
}

/// <summary>Deals a range of indices from a range of options, each by its own seed; both ends count.</summary>
public sealed record SeedMemory(int _index_min, int _index_max, int _seed, int _options_min, int _options_max);

/// <summary>A shuffler's slot: where it shows, in the interface or in the world, and what it can show.</summary>
public sealed class GraphicToOptions
{
    public Image? _graphic_image { get; init; }

    /// <summary>Used only where there is no image.</summary>
    public SpriteView? _graphic_sprite_renderer { get; init; }

    /// <summary>The sounds of the graphic itself, whichever option it shows.</summary>
    public SoundEffectsCollection _effects_collection { get; init; }

    public SpriteAndTransform[] _options { get; init; } = [];

    /// <summary>A block of memories for each block key. Without any, picks follow the clock.</summary>
    public SeedMemory[][] _master_seeds { get; init; } = [];

    public int _last_chosen_option { get; set; }
}
