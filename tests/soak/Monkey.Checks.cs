/*
 * Holds the game to its rules from outside, at random points of a sitting. CheckAtRest lets
 * everything settle, then compares the log, the windows, the game bar and the board with each
 * other; GoHome proves that the main window can be reached. Both advance the game through Frame,
 * which itself asserts that exactly one of Windows is active. IsSolved and CanPress also steer the
 * monkey's actions, so a change to them alters play as well as checks.
 */
namespace Tilewright.Tests;

// What must hold, whatever the monkey did.
public sealed partial class Monkey
{
    /// <summary>
    /// At the default frame of 1/15 second this is 100 seconds of game time, counted afresh by each
    /// wait.
    /// </summary>
    private const int FramesOfPatience = 1500;

    private readonly Vocabulary _vocabulary = new(Repository.Content);

    /// <summary>
    /// A new window must be listed here, or Frame fails as soon as it is the one showing.
    /// </summary>
    private Widget[] Windows =>
    [
        Ui._window_main, Ui._window_game, Ui._window_configurations, Ui._window_levels, Ui._window_achievements,
        Ui._window_level_end_failure, Ui._window_before_ads,
    ];

    private bool IsAtRest => _game.World.Tweens.IsAtRest && !_game.BoardControl._mutation_system.is_running
        && !_game.BoardControl.is_tile_held && !Input.IsPointerDown;

    private bool CanPress(string name) =>
        _game.Find(name) is Control { Interactable: true } control && _game.Reaches(control, control.Bounds.Center);

    private void ComeToRest()
    {
        // An action may have left the pointer down, and IsAtRest stays false until it is up.
        Input.QueueRelease(Input.PointerPosition);
        // Six restful frames in a row are needed: after five, one busy frame sets the count back
        // to 0.
        for (int frame = 0, still = 0; still < 6; frame++, still = IsAtRest ? still + 1 : 0)
        {
            Assert.True(frame < FramesOfPatience, "The game never comes to rest.");
            Frame();
        }
    }

    private void CheckLog()
    {
        // A cloud that holds nothing yet offers zero bytes, and their refusal is logged like any other.
        int emptyOffers = _game.Log.Lines.Count(line => line.EndsWith("status: Success, data.Length: 0."));
        // Each empty offer excuses one such error: with two offers and three errors, the third is
        // reported. The filter uses up the count, so it must run only once.
        string[] errors = [.. _game.Log.Errors.Where(
            line => !line.Contains("verify_and_load_if_longer_play_time, exception") || emptyOffers-- <= 0)];
        Assert.True(errors is [], string.Join('\n', errors));
    }

    private void CheckAtRest()
    {
        ComeToRest();
        CheckLog();
        _game.AssertBoardInOrder();

        // The windows that can cover a level without unloading it.
        bool isAside = Ui._window_before_ads.Active
            || (Ui._window_configurations.Active && Ui._back_window == UIWindowName.game);
        Assert.Equal(Ui._window_game.Active || isAside, _game.Levels._is_there_level_loaded);
        CheckGameBar();
        if (!IsBoardInReach)
            return;

        coverage.Note("boards checked at rest");
        // At rest with the level still running, a solved board means that the win was missed.
        Assert.False(IsSolved(), $"Solved but not won:\n{Boards.Inside(_game.Board)}");
        Assert.All(_game.BoardControl._tiles_list.Where(tile => TileState.can_be_moved(tile._tile_state)), tile =>
        {
            var point = _game.PointOn(tile);
            Assert.True(_game.World.Canvas.Contains(point), $"{tile.Owner} lies off the screen.");
            // The first hit must exist and lie at a distance above zero, so a point that hits
            // nothing fails too.
            Assert.True(
                Input.Raycast(point) is [{ Distance: > 0 }, ..], $"{tile.Owner} lies under {_game.TopAt(point)}.");
        });
    }

    /// <summary>Nothing that belongs to one level, or to its win, is left over in the next or in the menus.</summary>
    private void CheckGameBar()
    {
        var bar = _game.Components._ui_controller_game;
        // A won level stays loaded but no longer runs.
        bool isWon = _game.Levels is { _is_there_level_loaded: true, is_level_running: false };
        Assert.Equal(isWon, bar._game_continue_button.Active || _game.Components._animation_hub._big_message.Active);
        bool awaitsHint = bar._game_popup_hint_approval.Active || Ui._window_before_ads.Active;
        Assert.Equal(isWon || awaitsHint, Ui._is_lock_user_control);
        if (!_game.Levels._is_there_level_loaded)
            Assert.DoesNotContain(Ui._window_game.FindAll<Popup>(), popup => popup.Active);
    }

    /// <summary>Asks a rule of its own, and so knows before the game does.</summary>
    private bool IsSolved()
    {
        var control = _game.BoardControl;
        if (!_game.Levels._is_there_level_loaded || control._board_data._is_preview_mode)
            return false;

        // Built anew on each call, since the features belong to the game now running, which
        // changes after a quit.
        var rule = SolutionVerifierCommon.for_features(_game.Components._features, _vocabulary)!;
        rule.set_proper_solution(new BoardLogicalState(control._board_data_initial!));
        return rule.is_valid_solution(_game.Board, control._outside_tiles_list, out _);
    }

    /// <summary>The back key, Continue and a little patience must lead to the main window from anywhere.</summary>
    private void GoHome()
    {
        ComeToRest();
        for (int frame = 0; !Ui._window_main.Active; frame++)
        {
            Assert.True(frame < FramesOfPatience, $"There is no way home from: {string.Join(", ", _game.Texts)}.");
            // Continue is pressed whenever it can be; otherwise the back key goes in on frames 0,
            // 5, 10 and so on, which leaves time between presses for a window to change.
            if (CanPress("Continue"))
                _game.Press("Continue");
            else if (frame % 5 == 0)
                _game.PressEscape();
            Frame();
        }

        // An active main window is not enough: its button must also be within reach.
        Assert.True(CanPress("Difficulty"), "Something covers the main window.");
        coverage.Note("ways home");
    }
}
