/*
 * Holds the shared services and one field for each manager, so that a manager given this object
 * can reach the others without being handed them singly. Most fields start as null and are
 * assigned from outside, so code may read them only after that. AnimationHub shows the pattern: it
 * takes the registry in its constructor but reads the fields inside its methods.
 */
namespace Tilewright.Game;

/// <summary>The registry through which the managers reach each other. It is filled before any of them wakes.</summary>
public sealed class Components(World world)
{
    public World world { get; } = world;

    /// <summary>
    /// Can be set only in the object initializer; left out, it stays null despite its type.
    /// </summary>
    public Edition edition { get; init; } = null!;

    public PlatformServices platform { get; init; } = null!;

    /// <summary>
    /// Loaded from the world's content on the first read and kept, so that content must be
    /// available by then.
    /// </summary>
    public Settings settings => field ??= Settings.load(world.Assets.Content);

    /// <summary>
    /// Asks the world at each read, so a replaced camera is picked up.
    /// </summary>
    public Camera _main_camera => world.Camera;

    // The puzzle
    public Features _features = null!;
    public BoardObjectsControl _board_objects_control = null!;
    /// <summary>
    /// The only manager declared as possibly absent, so readers have to check for null.
    /// </summary>
    public TossDrawer? _toss_drawer;
    public readonly ScreenInfo _screen_info = new(world);

    // Flow and progress
    public GameplayManager _gameplay_manager = null!;
    public LevelsManager _levels_manager = null!;
    public AnimationHub _animation_hub = null!;
    public PersistentDataController _persistent_data_controller = null!;
    public GoogleGameManager _google_game_manager = null!;

    // Windows
    public UIController _ui_controller = null!;
    public UIControlMain _ui_control_main = null!;
    public UIControlLevels _ui_control_levels = null!;
    public UIControllerConfigurations _ui_controller_configurations = null!;
    public UIControllerGame _ui_controller_game = null!;
    public UIControllerHelp _ui_controller_help = null!;
    public KeysEvents _keys_events = null!;

    // Look
    public TilesAppearance _tiles_appearance = null!;
    public GameBackgroundController _game_background_controller = null!;
    public GameBackgroundUserInput _game_background_user_input = null!;
    public TextEffects _text_effects = null!;
    /// <summary>
    /// AnimationHub reads this when its shuffle cue plays, so the two may be assigned in either
    /// order.
    /// </summary>
    public Shuffler _shuffler = null!;

    // Sound and outside services
    public AudioEffects _audio_effects = null!;
    public MusicController _music_controller = null!;
    public AdvertisementsController _advertisements_controller = null!;
    public UIControllerBeforeAds _ui_controller_before_ads = null!;
    public AnalyticsManager _analytics_manager = null!;
    public NotificationsManager _notifications_manager = null!;
    public ContactUs _contact_us = null!;
    public PromotionalBoard _promotional_board = null!;
    public Share _share = null!;
}
