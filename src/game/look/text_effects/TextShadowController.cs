namespace Tilewright.Game;

/// <summary>Now and then lets a text's soft shadow drift to a new place.</summary>
/// <param name="base_material">Must have an underlay. It is copied, so no other text's shadow moves.</param>
public sealed class TextShadowController(Label text, Material base_material) : Component, IUpdate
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

    // Plain values in place of the engine's tweens, which would be the only garbage the main window makes at rest.
    private readonly List<(string property, float from, float to, double start, float duration)> _drifts = [];

    public void tween_with_material(string property, float end_value, float duration) =>
        _drifts.Add((property, _material[property].Number, end_value, World.Time, duration));

    public void Update()
    {
        for (int i = _drifts.Count - 1; i >= 0; i--)
        {
            var (property, from, to, start, duration) = _drifts[i];
            float time = duration > 0 ? (float)(World.Time - start) / duration : 1;
            _material[property] = float.Lerp(from, to, Ease.OutQuad.At(time));
            if (time >= 1)
                _drifts.RemoveAt(i);
        }
    }

    protected override void Awake() => text.Material = _material;

    protected override void OnEnable() => StartRoutine(animate_shadow());

    protected override void OnDisable() => _drifts.Clear();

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

    private float random_in_range(DataForMaterialProperty property) =>
        World.Random.Range(property._range_min, property._range_max);

    private readonly record struct DataForMaterialProperty(string _name, float _range_min, float _range_max);
}
