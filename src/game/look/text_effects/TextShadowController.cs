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

    private IEnumerator<Wait> animate_shadow()
    {
        while (true)
        {
            float duration = World.Random.Range(1f, 2);
            foreach (var property in _material_properties_list)
                tween_with_material(property._name, random_in_range(property), duration);
            yield return Wait.Seconds(duration + rest_seconds);
        }
    }

    private void tween_with_material(string name, float end, float duration) =>
        World.Tweens.To(text, () => _material[name].Number, value => _material[name] = value, end, duration);

    private float random_in_range(DataForMaterialProperty property) =>
        World.Random.Range(property._range_min, property._range_max);

    private readonly record struct DataForMaterialProperty(string _name, float _range_min, float _range_max);
}
