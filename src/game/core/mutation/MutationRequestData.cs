namespace Tilewright.Game;

public enum MutationEvent { init, update, merge_two, merge_two_auto, merge_three_auto, slide_one }

public enum MutationOccasion { once, after_every_board_change }

/// <summary>The tiles or cells that a request is about.</summary>
public sealed record DataForMutation(params List<TileReference> _tile_reference_list);

/// <summary>A change of the board that waits for its turn.</summary>
public sealed record MutationRequestData(MutationEvent mutation_event, DataForMutation? data_for_mutation = null)
{
    public MutationOccasion mutation_occasion { get; init; }

    public bool is_run_until_nothing_changes { get; init; }

    public Action? callback_before_mutation_run { get; init; }

    public Action? callback_after_mutation_run { get; init; }
}

/// <summary>What one run of a request reports, at once or when its motion ends.</summary>
public sealed class MutationResults
{
    public bool _is_done_blocking_others;
    public bool _is_anything_changed;
    public List<TileReference> _last_mutated_list = [];
}
