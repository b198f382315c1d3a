namespace Tilewright.Game;

// Which songs can be played now, and the downloader that fetches the others one at a time.
public sealed partial class MusicController
{
    private readonly List<int> _songs_can_play_list = [];
    private readonly List<int> _songs_need_to_download_list = [];
    private bool _is_allow_downloads;
    private bool _is_songs_downloading_running;

    public bool check_if_song_need_to_be_downloaded(int song_external_index) =>
        check_if_song_need_to_be_downloaded_internal(external_to_internal_songs_id(song_external_index));

    /// <summary>Disallowing downloads lets the one in progress finish.</summary>
    public void change_is_allow_downloads(bool is_allow_downloads)
    {
        _is_allow_downloads = is_allow_downloads;
        if (is_allow_downloads && _is_initialized && !_is_songs_downloading_running)
            StartRoutine(songs_downloader());
    }

    private static IEnumerator<bool> is_song_downloaded(AssetReference asset_reference) =>
        AddressableTools.is_downloaded(asset_reference);

    private bool check_if_song_need_to_be_downloaded_internal(int song_internal_index) =>
        song_internal_index >= 0 && !_songs_can_play_list.Contains(song_internal_index);

    // A song that fails goes to the back of the line. The catalogue spaces the attempts out.
    private IEnumerator<Wait> songs_downloader()
    {
        _is_songs_downloading_running = true;
        while (_is_allow_downloads && _songs_need_to_download_list is [int song, ..])
        {
            _songs_need_to_download_list.RemoveAt(0);
            yield return sort_song(song, AddressableTools.pre_download);
            yield return Wait.NextFrame;
        }

        _is_songs_downloading_running = false;
    }

    private Wait sort_song(int song, Func<AssetReference, IEnumerator<bool>> is_on_device) => Wait.For(
        is_on_device(downloadable[song].reference)
            .each_frame(answer => (answer ? _songs_can_play_list : _songs_need_to_download_list).Add(song)));
}
