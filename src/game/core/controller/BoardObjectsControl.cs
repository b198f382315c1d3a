namespace Tilewright.Game;

/// <summary>
/// Owns the running level's board, and keeps its logical side and its tile objects in step. Its own scene object is
/// the board's frame of reference. Each concern has a file, which holds the fields it owns.
/// </summary>
public sealed partial class BoardObjectsControl : Component
{
    public const float rotation_duration_default = 0.8f;

    private const float hidden_depth = -20;

    public readonly MutationSystem _mutation_system;

    /// <summary>The tiles that lie off the board.</summary>
    public readonly List<TileData> _outside_tiles_list = [];

    /// <summary>Every tile object of the level, border pieces and outside tiles included.</summary>
    public readonly List<TileControl> _tiles_list = [];

    public BoardData _board_data = new(new BoardLogicalState());
    public BoardLocker _board_locker_owned_by_mutation_system = new(new BoardLogicalState());
    public BoardLocker _board_locker_owned_by_user = new(new BoardLogicalState());

    private readonly Components _components;
    private readonly BoardBackgroundControl _board_background_control;
    private readonly VFX _vfx;

    public BoardObjectsControl(Components components, BoardBackgroundControl background, VFX vfx)
    {
        _components = components;
        _board_background_control = background;
        _vfx = vfx;
        _mutation_system = new MutationSystem(this, after_board_change);
    }

    /// <summary>The logical board; one without cells between levels.</summary>
    public BoardLogicalState board => _board_data._board_logical_state;

    private Features features => _components._features;

    private TilesAppearance appearance => _components._tiles_appearance;

    /// <summary>A hidden board waits behind the camera, where it is neither drawn nor touched but plays on.</summary>
    public void board_show(bool is_show) => set_local_position_z_only(Owner, is_show ? 0 : hidden_depth);

    public static void set_local_position_z_only(SceneObject target, float z) =>
        target.LocalPosition = target.LocalPosition with { Z = z };

    public Vector3 offset_in_board_to_world_position(Vector3 offset) => Owner.Position + offset;

    public TileControl? board_data_tile_control_get(Vector2Int cell) => _board_data._tile_control[cell.Y, cell.X];

    public void board_data_tile_control_set(Vector2Int cell, TileControl? tile) =>
        _board_data._tile_control[cell.Y, cell.X] = tile;

    public TileReference tile_reference_at(Vector2Int cell) => new(board_data_tile_control_get(cell), cell);

    /// <summary>Whether the cell is on the board and holds either no tile or a vacant one.</summary>
    public bool is_free_cell(Vector2Int cell) =>
        board.is_position_on_board(cell) && board.board_get_tile(cell) is null or { _tile_type: TileType.tile_vacant };

    /// <summary>Fills or empties a cell, on the logical board and among the tile objects. It moves nothing.</summary>
    public void put_tile(Vector2Int cell, TileControl? tile)
    {
        board.board_set_tile(cell, tile?._tile_state);
        board_data_tile_control_set(cell, tile);
    }

    /// <summary>Empties the cells, and announces their tiles' end in one event.</summary>
    public void destroy_tiles(params IEnumerable<Vector2Int> cells)
    {
        List<Vector3> positions = [];
        foreach (var cell in cells)
        {
            var tile = board_data_tile_control_get(cell)!;
            positions.Add(tile.Owner.Position);
            put_tile(cell, null);
            TileControl.destroy(tile);
        }
        World.Messenger.Publish(new EventTileDestroy(positions));
    }

    public void notify_mutation_system_about_board_update(params List<TileReference> changed) =>
        _mutation_system.board_possibly_changed_try_to_mutate(new DataForMutation(changed));

    private void notify_mutation_system_about_board_init() => _mutation_system.board_init_try_to_mutate(features);

    private void notify_mutation_system_about_board_clear() => _mutation_system.clear();

    protected override void Awake()
    {
        _vfx.init();
        var vocabulary = new Vocabulary(World.Assets.Content);
        if (features.is_support(Feature.build_for_words))
            vocabulary.read_ahead();
        _solution_verifier = SolutionVerifierCommon.for_features(features, vocabulary)
            ?? throw new InvalidOperationException("The edition's features name no solution rule.");
        Owner.Components.Add(_mutation_system);
        _board_background_control.init();
        board_show(false);
    }
}
