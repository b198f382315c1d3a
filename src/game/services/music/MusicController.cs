namespace Tilewright.Game;

/// <summary>A song that ships with the game, named by its path in the content.</summary>
public sealed record BuiltInSong(string title, string path);

/// <summary>A song that the asset catalogue delivers.</summary>
public sealed record DownloadableSong(string title, AssetReference reference);

/// <summary>
/// Plays an endless run of songs. Inside, built-in song i has the id ~i and downloadable song j the id j; the rest of
/// the game knows them by external ids, which are those shifted to start at 0.
/// </summary>
public sealed partial class MusicController(
    AudioSource audio_source, IAssetCatalogue catalogue, BuiltInSong[] built_in, DownloadableSong[] downloadable)
    : Component
{
    /// <summary>Told the external id of every song that starts.</summary>
    public Action<int>? _callback_song_started;

    private float _audio_volume = 1;
    private bool _is_initialized;
    private int _last_playing_internal_index;

    public AudioSource _audio_source => audio_source;

    public void init(
        bool is_first_random, int first_song_external_index, bool is_allow_downloads, bool is_player_paused) =>
        StartRoutine(async_init(is_first_random, first_song_external_index, is_allow_downloads, is_player_paused));

    public void callback_song_started_set(Action<int> callback_song_started) =>
        _callback_song_started = callback_song_started;

    /// <summary>A volume of 0 also asks for a pause, and any other takes a pause back.</summary>
    public void volume_set(float volume)
    {
        // Even 0 is kept: start-up and the slider both withdraw the pause straight afterwards.
        _audio_volume = Math.Max(volume, 0);
        if (audio_source.IsPlaying)
            audio_source.Volume = _audio_volume;

        if (volume <= 0 || _is_player_paused)
            mute(volume <= 0);
    }

    /// <summary>Pauses or resumes at the player's next poll.</summary>
    public void mute(bool is_mute)
    {
        if (is_mute)
        {
            _is_player_paused = true;
        }
        else if (_is_initialized)
        {
            _is_initiate_unmute = !audio_source.IsPlaying;
            start_player();
        }
    }

    public void skip_to_next() => song_play(is_random: true, 0);

    public void external_song_play(bool is_random, int external_song_id) =>
        song_play(is_random, external_to_internal_songs_id(external_song_id));

    public string external_songs_name(int external_song_id)
    {
        int song = external_to_internal_songs_id(external_song_id);
        return song < 0 ? built_in[~song].title : downloadable[song].title;
    }

    public int external_total_songs_amount() => built_in.Length + downloadable.Length;

    public int get_last_playing_external() => internal_to_external_song_id(_last_playing_internal_index);

    public int external_to_internal_songs_id(int external_song_id) => external_song_id - built_in.Length;

    private int internal_to_external_song_id(int internal_song_id) => internal_song_id + built_in.Length;

    private IEnumerator<Wait> async_init(bool is_first_random, int first_song, bool is_allow_downloads, bool is_paused)
    {
        yield return Wait.For(AddressableTools.init(catalogue));

        _songs_can_play_list.AddRange(Enumerable.Range(0, built_in.Length).Select(index => ~index));
        foreach (int song in Enumerable.Range(0, downloadable.Length))
            yield return sort_song(song, is_song_downloaded);

        _is_initialized = true;
        change_is_allow_downloads(is_allow_downloads);
        if (!is_paused)
            external_song_play(is_first_random, first_song);
    }
}
