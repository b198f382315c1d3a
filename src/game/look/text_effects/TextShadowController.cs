namespace Tilewright.Game;

/// <summary>Now and then lets a text's soft shadow drift to a new place.</summary>
/// <param name="base_material">Must have an underlay. It is copied, so no other text's shadow moves.</param>
public sealed class TextShadowController(Label text, Material base_material) : Component
{
    private const float rest_seconds = 7;

    private static readonly (string _name, float _range_min, float _range_max)[] _material_properties_list =
    [
        ("_UnderlayOffsetX", -1, 1),
        ("_UnderlayOffsetY", -1, 1),
        ("_UnderlayDilate", -1, 0.8f),
        ("_UnderlaySoftness", 0, 1),
    ];

    private readonly Material _material = new(base_material);

    protected override void Awake() => text.Material = _material;

    protected override void OnEnable() => StartRoutine(animate_shadow());

    private IEnumerator<Wait> animate_shadow()
    {
        while (true)
        {
            float duration = World.Random.Range(1f, 2);
            foreach (var (name, min, max) in _material_properties_list)
                tween_with_material(name, World.Random.Range(min, max), duration);
            yield return Wait.Seconds(duration + rest_seconds);
        }
    }

    private void tween_with_material(string name, float end, float duration) =>
        World.Tweens.To(text, () => _material[name].Number, value => _material[name] = value, end, duration);
}
