/*
 * Runs one endless routine that rests for a random time, waits out any ripple still moving, then
 * starts the next through TextEffects.ripple. A stop ends the routine and the ripple, and leaves
 * the remaining wait in a field that the next start picks up. Start and stop may come in any order
 * and be repeated.
 */
namespace Tilewright.Game;

/// <summary>Ripples over a text every so often. A stop can keep what is left of the wait for the next start.</summary>
/// <param name="host">Runs the effect's routine.</param>
public sealed class TextEffectPeriodicWave(Label text, Component host)
{
    private const float _wave_interval_min_in_seconds = 10;
    private const float _wave_interval_max_in_seconds = 30;

    private readonly AnimationData[] _wave_animation_data_list =
    [
        new AnimationJumpWave(host.World.Random),
        new AnimationShakeLittle(host.World.Random),
        new AnimationRotateLittle(host.World.Random),
    ];

    private Routine? _coroutine;
    private Sequence? _wave_all_sequences_last_list;
    private long _waiting_for_wave_started_timestamp;
    /// <summary>
    /// Null asks the routine to draw a new wait; 0 makes it ripple at once.
    /// </summary>
    private float? _waiting_for_wave_for_seconds;
    /// <summary>
    /// Only ever narrowed by a stop, so after one stop without timing every later start does
    /// nothing.
    /// </summary>
    private bool _is_text_wave_need_to_be_resumed = true;

    private bool is_wave_running => _wave_all_sequences_last_list is { IsAlive: true };

    public void periodic_waves_start()
    {
        if (_is_text_wave_need_to_be_resumed)
            _coroutine ??= host.StartRoutine(periodic_waves_coroutine());
    }

    /// <param name="is_keep_timing">Without it the stop is for good, even if the waves were only resting.</param>
    public void periodic_waves_stop(bool is_keep_timing)
    {
        // Comes before the early return, so a final stop also counts when no routine is running.
        _is_text_wave_need_to_be_resumed &= is_keep_timing;
        if (_coroutine is null)
            return;

        float waited = (float)host.World.Clock.GetElapsedTime(_waiting_for_wave_started_timestamp).TotalSeconds;
        // A ripple cut short is owed in full, so the next start plays one without a wait.
        // Otherwise the rest is kept: 12 seconds into a wait of 20 leaves 8.
        if (is_wave_running)
            _waiting_for_wave_for_seconds = 0;
        else if (_waiting_for_wave_for_seconds is { } wait)
            _waiting_for_wave_for_seconds = Math.Clamp(wait - waited, 0, wait);

        _coroutine.Stop();
        _coroutine = null;
        TextEffects.sequences_list_clear(ref _wave_all_sequences_last_list);
    }

    private IEnumerator<Wait> periodic_waves_coroutine()
    {
        while (true)
        {
            _waiting_for_wave_started_timestamp = host.World.Clock.GetTimestamp();
            _waiting_for_wave_for_seconds ??=
                host.World.Random.Range(_wave_interval_min_in_seconds, _wave_interval_max_in_seconds);
            yield return Wait.Seconds(_waiting_for_wave_for_seconds.Value);
            // Spent, so the next round draws afresh instead of reusing it.
            _waiting_for_wave_for_seconds = null;

            while (is_wave_running)
                yield return Wait.Seconds(1);
            _wave_all_sequences_last_list = TextEffects.ripple(text, _wave_animation_data_list);
        }
    }
}
