/*
 * Runs the music as one routine that alternates between choosing a clip and waiting for it to
 * finish. song_play and start_player set flags and start the routine if it is not running; the
 * routine reads the flags at its next step, so a request can take a poll to show. A pause ends the
 * routine but keeps the clip and its reference, so a resume can skip the choice.
 * _last_playing_internal_index ties the clip on the source to the reference to release.
 */
namespace Tilewright.Game;

// The player: it chooses a song, starts it, and polls for its end or for a request.
public sealed partial class MusicController
{
    private const float _waiting_between_polling_song_done_or_request_in_seconds = 2;

    private Routine? _player;
    private bool _is_player_paused = true;
    private bool _is_initiate_unmute;
    private bool _is_initiate_change_song;
    private bool _desired_is_random;
    private int _desired_song_internal_index;

    private static Wait next_poll => Wait.RealSeconds(_waiting_between_polling_song_done_or_request_in_seconds);

    private void song_play(bool is_random, int internal_song_id)
    {
        _desired_is_random = is_random;
        _desired_song_internal_index = internal_song_id;
        _is_initiate_change_song = true;
        start_player();
    }

    private void start_player()
    {
        // A running player needs no start, as it finds the request in the fields.
        if (!_is_initialized || !_is_player_paused)
            return;

        // A player that has not yet carried its pause out simply goes on.
        _is_player_paused = false;
        if (_player is not { IsRunning: true })
            _player = StartRoutine(song_player());
    }

    private IEnumerator<Wait> song_player()
    {
        while (!_is_player_paused)
        {
            // A resume keeps the paused clip, so the choice is skipped and the wait step sets the
            // source going again.
            if (!_is_initiate_unmute)
                yield return Wait.For(song_player_choose_song_and_play());
            yield return Wait.For(song_player_wait_song_done());
        }
    }

    private IEnumerator<Wait> song_player_choose_song_and_play()
    {
        int song = choose_song();
        AudioClip? clip = null;
        // Built-in ids are negative: ~(-1) is 0 and ~(-3) is 2. The id downloadable.Length, which
        // choose_song returns when nothing can be played, fits neither branch, so the clip stays
        // null and the player polls before it tries again.
        if (song < 0 && ~song < built_in.Length)
            clip = AudioClip.Song(World.Assets.Content, built_in[~song].path);
        else if (song >= 0 && song < downloadable.Length)
            yield return Wait.For(load_song(song, loaded => clip = loaded));

        if (clip is { Length: > 0 })
            play_audio_clip(clip, song);
        else
            _desired_is_random = true;
    }

    private int choose_song()
    {
        if (_is_initiate_change_song)
        {
            _is_initiate_change_song = false;
            // A song that was paused still holds its reference here.
            stop_and_release_song();
            if (!_desired_is_random)
                return _desired_song_internal_index;
        }

        // A copy, so that leaving out the last song does not strike it from the playable list. A
        // lone song may repeat.
        List<int> songs = [.. _songs_can_play_list];
        if (songs.Count > 1)
            songs.Remove(_last_playing_internal_index);
        return songs.Count > 0 ? World.Random.Pick(songs) : downloadable.Length;
    }

    private IEnumerator<Wait> load_song(int song, Action<AudioClip> loaded)
    {
        var reference = downloadable[song].reference;
        // While downloads are disallowed, only a song already on the device is loaded.
        if (reference.Asset is null && (_is_allow_downloads || !check_if_song_need_to_be_downloaded_internal(song)))
            yield return Wait.For(AddressableTools.asset_load(reference).each_frame(_ => { }));

        // A reference that kept its failed load would refuse the next attempt.
        if (reference.Asset is AudioClip { Length: > 0 } clip)
            loaded(clip);
        else
            reference.Release();
    }

    private IEnumerator<Wait> song_player_wait_song_done()
    {
        yield return next_poll;
        // A paused source is not playing, so it must resume before the loop, which would otherwise
        // end at once and have the song released.
        if (_is_initiate_unmute && !audio_source.IsPlaying)
            handle_unmute();

        while (!_is_player_paused && audio_source.IsPlaying && !_is_initiate_change_song)
        {
            // A resume marked while a song was loading can still stand once that song plays.
            if (_is_initiate_unmute)
                handle_unmute();
            yield return next_poll;
        }

        if (_is_player_paused)
            silence_song();
        else
            stop_and_release_song();
    }

    private void play_audio_clip(AudioClip audioclip_song, int song_internal_index)
    {
        // Must match the clip set below, because stop_and_release_song finds the reference by this
        // id.
        _last_playing_internal_index = song_internal_index;
        audio_source.Clip = audioclip_song;
        // silence_song may have left the source mute and at volume 0.
        audio_source.Mute = false;
        audio_source.Volume = _audio_volume;
        audio_source.Play();
        Guard.Run(_callback_song_started, internal_to_external_song_id(song_internal_index));
    }

    private void handle_unmute()
    {
        _is_initiate_unmute = false;
        audio_source.Volume = _audio_volume;
        audio_source.Mute = false;
        audio_source.UnPause();
    }

    private void silence_song()
    {
        audio_source.Volume = 0;
        audio_source.Mute = true;
        audio_source.Pause();
    }

    private void stop_and_release_song()
    {
        // Built-in songs, with ids below 0, have no reference. Clearing the clip afterwards makes
        // a second call in a row release nothing.
        if (audio_source.Clip is not null && _last_playing_internal_index >= 0)
            downloadable[_last_playing_internal_index].reference.Release();
        audio_source.Clip = null;

        // A resume marked while the source was silent, the song over or still loading, has no song left to resume,
        // and would only keep the player from choosing the next.
        _is_initiate_unmute = false;
    }
}
