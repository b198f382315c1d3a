namespace Tilewright.Game;

/// <summary>Loads one clip of the catalogue when it starts, and keeps it.</summary>
public sealed class AddressableManager(AssetReference asset_reference) : Component
{
    public AudioClip? addressableClip { get; private set; }

    protected override void Start() => StartRoutine(load());

    private IEnumerator<Wait> load() =>
        AddressableTools.asset_load(asset_reference).each_frame(asset => addressableClip = asset as AudioClip);
}
