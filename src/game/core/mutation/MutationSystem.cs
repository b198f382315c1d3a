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
        _collector = null;
        handle_clear();
    }

    public void Update()
    {
        if (_collector is not { } collector || block_until_mutation_results_done())
            return;

        run_callback_if_can(collector, collector.Current.callback_after_mutation_run);
        call_on_mutate_if_mutated(collector);
        if (clear_not_requested(collector))
            run_next_request(collector);
    }

    private void handle_clear()
    {
        _mutation_request_queue_high_priority.Clear();
        _mutation_after_every_change_low_priority.Clear();
        _last_mutation_results = new MutationResults();
        any_mutation_blocked_due_to_mutation_only_clear();
    }

    /// <summary>Any callback may clear the pipeline, as a win does, and so end the collector that called it.</summary>
    private bool clear_not_requested(IEnumerator<MutationRequestData> collector) => _collector == collector;

    /// <summary>A request takes a frame at least, so a chain of changes is seen step by step.</summary>
    private bool block_until_mutation_results_done() =>
        !_results._is_done_blocking_others || World.FrameCount == _frame_of_run;

    private void run_callback_if_can(IEnumerator<MutationRequestData> collector, Action? callback)
    {
        if (clear_not_requested(collector))
            Guard.Run(callback);
    }

    private void call_on_mutate_if_mutated(IEnumerator<MutationRequestData> collector)
    {
        if (!_results._is_anything_changed || !clear_not_requested(collector))
            return;

        _last_mutation_results = _results;
        Guard.Run(on_mutated_callback);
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
        run_callback_if_can(collector, collector.Current.callback_before_mutation_run);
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
