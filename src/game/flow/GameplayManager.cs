/*
 * Starts the game's managers in a fixed order, connects their callbacks and sees to saving on
 * pause and quit. Awake loads the save early, because the game mode, difficulty, music, switches
 * and notifications that follow are all read from it. Tile events from the messenger are turned
 * into sounds. On quitting, the local save and the cloud write share one deadline, the local save
 * going first.
 */
namespace Tilewright.Game;

/// <summary>The game flow: starts the other managers, and serves the windows levels, hints and settings.</summary>
public sealed partial class GameplayManager(Components components) : Component
{
    public const string save_file_name = "a13cf0ea8108fcd8";

    private PersistentDataController saves => components._persistent_data_controller;

    private LevelsManager levels => components._levels_manager;

    protected override void Awake()
    {
        components._audio_effects.init();
        // Levels get their failure callback before init, so that a level ending in failure finds
        // someone to tell.
        levels.set_callback_level_terminated(callback_level_failed);
        levels.init();
        CloudBridge.subscribe(World.Messenger);
        saves.init();
        saves.load(Path.Combine(components.platform.App.DataFolder, save_file_name));
        // Reads the loaded record, so it must stay after saves.load; both mode properties then
        // start with the same value.
        _game_mode = _game_mode_last = get_last_played_game_mode_from_persistent_data();

        components._screen_info.screen_size_init();
        float difficulty = saves.get_difficulty();
        components._ui_control_main.slider_main_difficulty_update(difficulty);
        difficulty_change(difficulty);
        components._tiles_appearance.init();
        components._ui_controller.init();
        components._game_background_controller.init();
        components._animation_hub.set_callback_level_end_start_next(callback_level_end_start_next);

        // Music is set up before switches_init, which mutes or unmutes it and updates its switch
        // in the window.
        music_init();
        switches_init();
        advertisements_init();
        components._notifications_manager.init(saves.get_notifications());
        components._google_game_manager.init();
        tile_sounds_subscribe();
        components._promotional_board.init();
    }

    /// <summary>
    /// The paused flag is not looked at: the request to save goes out for either value.
    /// </summary>
    protected override void OnApplicationPause(bool paused) =>
        World.Messenger.Publish(new EventPersistantDataSaveIfDirty());

    protected override void OnApplicationQuit()
    {
        // A disk or a cloud folder that hangs must not keep the program from closing.
        var deadline = World.Quitting!;
        // Saving has to be requested before finish_saving waits for it.
        World.Messenger.Publish(new EventPersistantDataSaveIfDirty());
        if (!saves.finish_saving(deadline))
        {
            // Two failures are told apart: a save still running when time ran out, and one that
            // ended without being written.
            string why = saves._is_saving
                ? $"did not finish within {deadline.Length.TotalSeconds:0} s"
                : "could not be written";
            deadline.LeftUndone($"the last save {why}; what was played since the one before it is lost");
        }
        // Comes last because a save passes its bytes on to the cloud through CloudBridge; the
        // cloud write gets only the time the local save left over.
        components._google_game_manager.finish_writing(deadline.Left);
    }

    /// <summary>The mode whose last played level was begun most recently; the lowest among equals.</summary>
    private GameMode get_last_played_game_mode_from_persistent_data() => Enum.GetValues<GameMode>().MaxBy(game_mode =>
    {
        // A mode with no level begun counts as DateTime.MinValue, so any played mode beats it.
        // With an empty record all modes tie, and MaxBy keeps the first.
        var row = saves.get_game_mode_save(game_mode);
        return row._level_scores.ElementAtOrDefault(row._last_played_level_id) is { _play_attempts: > 0 } score
            ? score._last_game._date_start
            : DateTime.MinValue;
    });

    private void tile_sounds_subscribe()
    {
        // The handlers ignore the event's contents, since the type alone selects the sound.
        var sounds = components._audio_effects;
        World.Messenger.Subscribe<EventTileTouched>(_ => sounds.play_tile_touched());
        World.Messenger.Subscribe<EventTileEndMoving>(_ => sounds.play_tile_released());
        World.Messenger.Subscribe<EventTileDestroy>(_ => sounds.play_tile_destroyed());
        World.Messenger.Subscribe<EventTileRotating>(_ => sounds.play_tile_rotating());
    }
}
