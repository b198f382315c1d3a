namespace Tilewright.Engine;

/// <summary>Names one asset of a catalogue, and holds it from its load until its release.</summary>
public sealed class AssetReference(IAssetCatalogue catalogue, string key)
{
    private Task<object>? _load;

    public IAssetCatalogue Catalogue => catalogue;

    public string Key => key;

    public bool IsKeyValid => catalogue.IsValidKey(key);

    /// <summary>The asset, once a load has succeeded.</summary>
    public object? Asset => _load is { IsCompletedSuccessfully: true } ? _load.Result : null;

    /// <summary>Starts the load. A reference that still holds one, even a failed one, refuses another.</summary>
    public Task<object>? Load()
    {
        if (_load is null)
            return _load = catalogue.Load(key);

        Log.Error($"The asset {key} is loaded again before it was released.");
        return null;
    }

    public void Release() => _load = null;
}
