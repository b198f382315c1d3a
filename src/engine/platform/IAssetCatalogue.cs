namespace Tilewright.Engine;

/// <summary>Delivers assets that are fetched on demand. Its operations run on their own; the game polls them.</summary>
public interface IAssetCatalogue
{
    Task Initialize();

    bool IsValidKey(string key);

    /// <summary>The bytes of an asset that have yet to come over the network.</summary>
    Task<long> DownloadSize(string key);

    /// <summary>The bytes of an asset that have yet to be taken from the on-demand packs.</summary>
    Task<long> PackDownloadSize(string key);

    /// <summary>Brings an asset onto the device, whole or not at all.</summary>
    Task Download(string key);

    /// <summary>Loads an asset, downloading it first if need be.</summary>
    Task<object> Load(string key);
}
