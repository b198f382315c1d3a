namespace Tilewright.Game;

/// <summary>Now and then lets a text's soft shadow drift to a new place.</summary>
/// <param name="base_material">Must have an underlay. It is copied, so no other text's shadow moves.</param>
public sealed class TextShadowController(Label text, Material base_material) : Component
{
    private const float rest_seconds = 7;

    private static readonly DataForMaterialProperty[] _material_properties_list =
    [
        new("_UnderlayOffsetX", -1, 1),
        new("_UnderlayOffsetY", -1, 1),
        new("_UnderlayDilate", -1, 0.8f),
        new("_UnderlaySoftness", 0, 1),
    ];

    private readonly Material _material = new(base_material);

    protected override void Awake() => text.Material = _material;

    protected override void OnEnable() => StartRoutine(animate_shadow());

    // Not by tweens, which would be the only garbage that the main window makes at rest.
    private IEnumerator<Wait> animate_shadow()
    {
        var ways = new (float from, float to)[_material_properties_list.Length];
        while (true)
        {
            float duration = World.Random.Range(1f, 2);
            for (int i = 0; i < ways.Length; i++)
            {
                var property = _material_properties_list[i];
                ways[i] = (_material[property._name].Number, random_in_range(property));
            }

            for (float time = 0; time < duration;)
            {
                yield return Wait.NextFrame;
                time = Math.Min(time + World.DeltaTime, duration);
                float progress = Ease.OutQuad.At(time / duration);
                for (int i = 0; i < ways.Length; i++)
                    _material[_material_properties_list[i]._name] = float.Lerp(ways[i].from, ways[i].to, progress);
            }

            yield return Wait.Seconds(rest_seconds);
        }
    }

    private float random_in_range(DataForMaterialProperty property) =>
        World.Random.Range(property._range_min, property._range_max);

    private readonly record struct DataForMaterialProperty(string _name, float _range_min, float _range_max);
}
