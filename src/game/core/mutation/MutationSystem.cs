namespace Tilewright.Game;

/// <summary>
/// Runs the board's changes one at a time, so that each has finished moving before the next looks at the board, and
/// reports every change that altered it.
/// </summary>
public sealed partial class MutationSystem(BoardObjectsControl board_objects_control, Action on_mutated_callback)
    : Component, IUpdate
{
    private readonly Queue<MutationRequestData> _mutation_request_queue_high_priority = new();
    private readonly List<MutationRequestData> _mutation_after_every_change_low_priority = [];
    private IEnumerator<MutationRequestData>? _collector;
    private MutationResults _results = new();
    private MutationResults _last_mutation_results = new();
    private long _frame_of_run;

    public bool is_running => _collector is not null;

    private bool is_queue_empty => _mutation_request_queue_high_priority.Count == 0;

    /// <summary>A standing request starts nothing; it runs after the next one that is made once.</summary>
    public void mutation_request(MutationRequestData request)
    {
        if (request.mutation_occasion == MutationOccasion.after_every_board_change)
        {
            _mutation_after_every_change_low_priority.Add(request);
            return;
        }

        _mutation_request_queue_high_priority.Enqueue(request);
        mutator_collector_scheduler();
    }

    public void board_possibly_changed_try_to_mutate(DataForMutation? data) =>
        mutation_request(new(MutationEvent.update, data));

    public void board_init_try_to_mutate(Features features)
    {
        if (features.is_support(Feature.build_for_auto_merge_2))
            mutation_request(standing(MutationEvent.merge_two_auto));
        if (features.is_support(Feature.build_for_auto_merge_3))
            mutation_request(standing(MutationEvent.merge_three_auto));
        mutation_request(new(MutationEvent.init));

        static MutationRequestData standing(MutationEvent mutation_event) => new(mutation_event)
        {
            mutation_occasion = MutationOccasion.after_every_board_change,
            is_run_until_nothing_changes = true,
        };
    }

    /// <summary>Drops every request. One that is under way finishes its motion, but is not reported.</summary>
    public void clear()
    {
        _mutation_request_queue_high_priority.Clear();
        _mutation_after_every_change_low_priority.Clear();
        _collector = null;
        _last_mutation_results = new MutationResults();
        _is_any_mutation_blocked_due_to_mutation_only = false;
    }

    public void Update()
    {
        // A request takes a frame at least, so a chain of changes is seen step by step.
        if (_collector is not { } collector || !_results._is_done_blocking_others || World.FrameCount == _frame_of_run)
            return;

        Guard.Run(collector.Current.callback_after_mutation_run);
        if (_results._is_anything_changed && _collector == collector)
        {
            _last_mutation_results = _results;
            Guard.Run(on_mutated_callback);
        }

        // Either callback may have cleared the pipeline, as a win does.
        if (_collector == collector)
            run_next_request(collector);
    }

    private void mutator_collector_scheduler()
    {
        if (!is_running)
            run_next_request(_collector = mutator_collector_async());
    }

    private void run_next_request(IEnumerator<MutationRequestData> collector)
    {
        if (!collector.MoveNext())
        {
            _collector = null;
            return;
        }

        _results = new MutationResults();
        _frame_of_run = World.FrameCount;
        Guard.Run(collector.Current.callback_before_mutation_run);
        run_mutator(collector.Current, _results);
    }

    /// <summary>The order of work: queued requests first, then the standing ones until none changes anything.</summary>
    private IEnumerator<MutationRequestData> mutator_collector_async()
    {
        do
        {
            while (_mutation_request_queue_high_priority.TryDequeue(out var request))
            {
                do
                    yield return request;
                while (is_to_run_again(request));
            }

            _positions_under_auto_mutation.Clear();
            foreach (var request in standing_passes().TakeWhile(_ => is_queue_empty))
                yield return request;
        }
        while (!is_queue_empty);
    }

    private IEnumerable<MutationRequestData> standing_passes()
    {
        for (bool is_changed = true; is_changed;)
        {
            is_changed = false;
            foreach (var request in _mutation_after_every_change_low_priority.ToArray())
            {
                do
                {
                    yield return request;
                    is_changed |= _results._is_anything_changed;
                }
                while (is_to_run_again(request));
            }
        }
    }

    private bool is_to_run_again(MutationRequestData request) =>
        request.is_run_until_nothing_changes && _results._is_anything_changed;
}
