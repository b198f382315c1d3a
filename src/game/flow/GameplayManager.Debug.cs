/*
 * Lists the network adapters in the log and measures how thoroughly shuffling mixes a board. The
 * measurement is a routine that StartRoutine carries across frames: it builds one template board,
 * shuffles a new copy of it in each trial, and compares the copy with the template by two scores.
 * One log line per step count gives the averages, so step counts can be compared.
 */
using System.Net.NetworkInformation;

namespace Tilewright.Game;

// Aids for tuning and debugging, which write what they find to the log.
public sealed partial class GameplayManager
{
    public void debug_from_ui_test_shuffling()
    {
        Log.Info("debug_from_ui_test_shuffling");
        StartRoutine(coroutine_test_shuffling());
    }

    public static void ShowNetworkInterfaces()
    {
        foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
            Log.Info($"{adapter.Description}: {adapter.NetworkInterfaceType}, {adapter.OperationalStatus}.");
    }

    /// <summary>Measures how far a board ends up from its solution, on average, for a range of step counts.</summary>
    private IEnumerator<Wait> coroutine_test_shuffling()
    {
        // The 1000 trials of one step count are split into four batches of 250, with a frame
        // between them, so that the game keeps running meanwhile.
        const int template_index = 2, trials = 1000, trials_per_frame = 250;
        Log.Info("coroutine_test_shuffling STARTED");
        yield return Wait.NextFrame;

        var template = BoardObjectsControl.board_data_to_board_state(
            levels.get_levels_by_index(0)._levels_data[template_index].board_data);
        Log.Info($"board_size_horizontal: {template.board_size_horizontal()}");
        Log.Info($"board_size_vertical  : {template.board_size_vertical()}");
        Log.Info(template.ToString());

        var shuffle_type = BoardLogicalState.shuffle_type_by_features(components._features);
        var distance = new BoardShufflingAssessmentManhattanDistance();
        var not_in_place = new BoardShufflingAssessmentNotInPlace();
        // Runs from 2500 to 3480 in steps of 20: 50 step counts, hence 50,000 shuffles over 200
        // frames.
        for (int steps = 2500; steps < 3500; steps += 20)
        {
            double total_distance = 0, total_not_in_place = 0;
            for (int trial = 1; trial <= trials; trial++)
            {
                // A new board per trial keeps shuffles from adding up and leaves the template as
                // the reference for both scores.
                var board = new BoardLogicalState(template);
                board.shuffle(World.Random, steps, (int)World.LocalNow.Ticks, shuffle_type);
                total_distance += distance.score_get(template, board);
                total_not_in_place += not_in_place.score_get(template, board);
                // Counting from 1 makes this true at 250, 500, 750 and 1000.
                if (trial % trials_per_frame == 0)
                    yield return Wait.NextFrame;
            }
            Log.Info($"BI:{template_index} S[{steps}] NA[{total_not_in_place / trials}] MA[{total_distance / trials}]");
        }
        Log.Info("coroutine_test_shuffling ENDED");
    }
}
