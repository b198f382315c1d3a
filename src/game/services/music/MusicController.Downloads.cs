namespace Tilewright.Game;

public sealed partial class MusicController
{
    private readonly List<int> _songs_can_play_list = [];
    private readonly List<int> _songs_need_to_download_list = [];
    private bool _is_allow_downloads;
    private bool _is_songs_downloading_running;

    public bool check_if_song_need_to_be_downloaded(int song_external_index) =>
        external_to_internal_songs_id(song_external_index) is >= 0 and var song && !_songs_can_play_list.Contains(song);

    /// <summary>Disallowing downloads lets the one in progress finish.</summary>
    public void change_is_allow_downloads(bool is_allow_downloads)
    {
        _is_allow_downloads = is_allow_downloads;
        if (is_allow_downloads && _is_initialized && !_is_songs_downloading_running)
            StartRoutine(songs_downloader());
    }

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
