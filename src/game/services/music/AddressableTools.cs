namespace Tilewright.Game;

/// <summary>
/// The game's requests to the asset catalogue. The caller advances a request once a frame; when it has ended, the
/// value it yielded last is the answer.
/// </summary>
public static class AddressableTools
{
    /// <summary>Ends when the catalogue's set-up has, for better or worse.</summary>
    public static IEnumerator<Wait> init(IAssetCatalogue catalogue)
    {
        var set_up = catalogue.Initialize();
        yield return Wait.Until(() => set_up.IsCompleted);
    }

    public static IEnumerator<bool> is_downloaded(AssetReference asset_reference)
    {
        if (!asset_reference.IsKeyValid)
        {
            yield return false;
            yield break;
        }

        var size = asset_reference.Catalogue.DownloadSize(asset_reference.Key);
        while (!size.IsCompleted)
            yield return false;

        var pack_size = asset_reference.Catalogue.PackDownloadSize(asset_reference.Key);
        while (!pack_size.IsCompleted)
            yield return false;

        yield return is_nothing(size) && is_nothing(pack_size);
    }

    public static IEnumerator<bool> pre_download(AssetReference asset_reference)
    {
        var download = asset_reference.Catalogue.Download(asset_reference.Key);
        while (!download.IsCompleted)
            yield return false;

        yield return download.IsCompletedSuccessfully;
    }

    /// <summary>Tries every download, one after another, even when one has failed.</summary>
    public static IEnumerator<bool> pre_download(IEnumerable<AssetReference> asset_reference_list)
    {
        bool is_all_downloaded = true;
        foreach (var download in asset_reference_list.Select(pre_download).ToList())
        {
            while (download.MoveNext())
                yield return false;
            is_all_downloaded &= download.Current;
        }

        yield return is_all_downloaded;
    }

    /// <summary>The reference keeps the load, even a failed one, until the caller releases it.</summary>
    public static IEnumerator<object?> asset_load(AssetReference asset_reference)
    {
        var load = asset_reference.Load();
        while (load is { IsCompleted: false })
            yield return null;

        if (load is { IsCompletedSuccessfully: true })
            yield return asset_reference.Asset;
    }

    /// <summary>Advances a request at once and then once a frame, and hands its answer over.</summary>
    public static IEnumerator<Wait> each_frame<T>(this IEnumerator<T> request, Action<T> answered)
    {
        var answer = default(T)!;
        while (request.MoveNext())
        {
            answer = request.Current;
            yield return Wait.NextFrame;
        }

        answered(answer);
    }

    private static bool is_nothing(Task<long> size) => size is { IsCompletedSuccessfully: true, Result: 0 };
}
