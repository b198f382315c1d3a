namespace Tilewright.Tests;

// What the monkey does. The pointer may stay down from one action to the next, so anything can come in mid-drag.
public sealed partial class Monkey
{
    private (string Name, Func<string?> Do)[] Repertoire => field ??=
        [.. Weights.SelectMany(entry => Enumerable.Repeat((entry.Name, entry.Do), entry.Weight))];

    /// <summary>An action gives what it aimed at, if that has a name.</summary>
    private (int Weight, string Name, Func<string?> Do)[] Weights =>
    [
        (60, "tap a tile", () => At(Tile(), _game.Tap)),
        (45, "drag a tile", () => At(Tile(), from => DragFrom(from, Chance(0.8f) ? Cell() : Anywhere()))),
        (60, "click a control", () => At(Control(), _game.Tap)),
        (12, "double-click", () => At(Chance(0.7f) ? Control() : Tile(), DoubleClick)),
        (10, "drag from a control", () => At(Control(), from => DragFrom(from, Anywhere()))),
        (15, "tap anywhere", () => At(Anywhere(), _game.Tap)),
        (8, "drag anywhere", () => At(Anywhere(), from => DragFrom(from, Anywhere()))),
        (12, "press and hold", () => At(Chance(0.7f) ? Tile() : Control(), Input.QueuePress)),
        (10, "move", () => At(Chance(0.5f) ? Cell() : Anywhere(), Input.QueueMove)),
        (8, "let go", () => At(Input.PointerPosition, Input.QueueRelease)),
        (4, "click several things within a frame", Flurry),
        (15, "wheel", () => At(Anywhere(), point => Input.QueueWheel(point, _random.Range(-12f, 8f)))),
        (6, "escape", Escape),
        (3, "pause and resume", Pause),
        (3, "wait", Idle),
        (5, "try to win or lose", () => Chance(0.9f) ? TryToWin() : Lose()),
    ];

    private bool IsBoardInReach => _game.Levels.is_level_running && CanPress("Restart");

    private void Act()
    {
        // The settings have so many controls that chance alone would keep it there half the time.
        var (name, action) =
            Ui._window_configurations.Active && Chance(0.06f) ? ("escape", Escape)
            : Ui._window_main.Active && Chance(0.1f) ? ("jump to a level", Jump)
            : _isAbsorbed && IsBoardInReach && Chance(0.9f) ? ("keep to the board", KeepToTheBoard)
            : _random.Pick(Repertoire);
        string window = Windows.First(window => window.Active).Name;
        coverage.Note("actions");
        coverage.Note($"action: {name}");
        coverage.Note($"acted in: {window}");
        if (Input.Focus is Dropdown)
            coverage.Note("acted in: an open drop-down");
        if (Ui._raycast_blocker_for_ads.Active)
            coverage.Note("acted in: an advertisement");
        if (_game.Levels.is_level_running && _game.Levels.get_current_level_data()._touches_amount >= 30)
            coverage.Note("acted in: a level of 30 moves or more");

        var theme = _game.Saves._persistent_data._theme with { };
        bool isInLevel = _game.Levels.is_level_running;
        _actions.Add($"{window}, level {_game.Level}: {name}");
        string? target = action();
        _actions[^1] += $" {target}";
        if (theme != _game.Saves._persistent_data._theme)
            coverage.Note(isInLevel ? "theme changed in a level" : "theme changed");
    }

    private string At(Vector2 point, Action<Vector2> action)
    {
        string target = $"{_game.TopAt(point)} at {point}";
        action(point);
        return target;
    }

    /// <summary>A little beyond the screen too, as in the bars of a widened window.</summary>
    private Vector2 Anywhere() =>
        Screen.CanvasSize * new Vector2(_random.Range(-0.1f, 1.1f), _random.Range(-0.05f, 1.05f));

    private Vector2 Cell() => _game.Board.all_positions().ToArray() is [_, ..] cells
        ? _game.PointOn(_random.Pick(cells)) + new Vector2(_random.Range(-40f, 40), _random.Range(-100f, 20))
        : Anywhere();

    /// <summary>Loose tiles and those that can move are preferred. With no board to touch, a control will do.</summary>
    private Vector2 Tile()
    {
        var tiles = _game.BoardControl._tiles_list;
        if (!Ui._window_game.Active || tiles.Count == 0)
            return Control();

        var chosen = Chance(0.4f) ? tiles.FindAll(_game.BoardControl.find_in_outside_list) : [];
        if (chosen.Count == 0 && Chance(0.9f))
            chosen = tiles.FindAll(tile => TileState.can_be_moved(tile._tile_state));
        return _game.PointOn(_random.Pick(chosen.Count > 0 ? chosen : tiles));
    }

    /// <summary>One that nothing covers. Those that end a level get a second thought, or none would get far.</summary>
    private Vector2 Control()
    {
        var controls = _game.Controls.Where(control => control.Name != "Debug").ToList();
        ToolsOrder.shuffle(_random, controls);
        foreach (var control in controls)
        {
            var point = control.Bounds.At(new(_random.Range(0.05f, 0.95f), _random.Range(0.2f, 0.8f)));
            bool endsLevel = control.Name is "Menu" or "Restart" or "Previous level" or "Next level";
            if ((!endsLevel || Chance(0.25f)) && _game.Reaches(control, point))
                return point;
        }
        return Anywhere();
    }

    private string KeepToTheBoard() => _random.Range(0, 20) switch
    {
        < 3 when CanPress("Toss") => At(_game.PointOn(_game.Find("Toss")!), _game.Tap),
        < 7 => At(Tile(), _game.Tap),
        < 17 => At(Tile(), from => DragFrom(from, Cell())),
        _ => At(Tile(), from => DragFrom(from, Anywhere())),
    };

    private void DoubleClick(Vector2 point) => _game.DoubleClick(point, _random.Range(0, 0.2f));

    private void DragFrom(Vector2 from, Vector2 to)
    {
        Input.QueuePress(from);
        int steps = _random.Range(1, 7);
        for (int step = 1; step <= steps; step++)
        {
            Frames(_random.Range(0, 3));
            Input.QueueMove(Vector2.Lerp(from, to, step / (float)steps));
        }

        if (Chance(0.08f))
            _ = Chance(0.5f) ? Escape() : Pause();
        if (Chance(0.95f))
            Input.QueueRelease(to);
    }

    private string Flurry() => string.Join(", ", Enumerable.Range(0, _random.Range(2, 5)).Select(_ =>
        At(Chance(0.5f) ? Tile() : Control(), point =>
        {
            Input.QueuePress(point);
            Input.QueueRelease(point);
        })));

    private string? Escape()
    {
        coverage.Note(_game.BoardControl.is_tile_held ? "escape with a tile in hand"
            : !_game.World.Tweens.IsAtRest ? "escape in an animation" : "escape at rest");
        _game.PressEscape();
        return null;
    }

    private string? Pause()
    {
        _game.World.NotifyPause(true);
        _game.Clock.Advance(TimeSpan.FromSeconds(Math.Pow(10, _random.Range(-1f, 4.5f))));
        _game.World.NotifyPause(false);
        return null;
    }

    private string? Idle()
    {
        Frames(_random.Range(30, 120));
        return null;
    }

    /// <summary>Stops with the deciding move still under way, so that the next actions fall into it.</summary>
    private string? TryToWin()
    {
        if (!Ui._window_game.Active)
            return null;
        ComeToRest();
        if (!IsBoardInReach || !MakeSolvable())
            return null;

        foreach (var waitForIt in _game.WinningMoves().Take(40))
        {
            if (IsSolved())
                return "to the last move";
            waitForIt();
        }
        return null;
    }

    /// <summary>The solver of sliding boards needs one that is nearly home.</summary>
    private bool MakeSolvable()
    {
        if (_game.Components._features.is_support(Feature.build_for_sliding))
        {
            _game.Flow.from_ui_callback_difficulty_change(0);
            _game.Press("Restart");
            ComeToRest();
        }
        return IsBoardInReach && !_game.BoardControl._board_data._is_preview_mode;
    }

    /// <summary>Play alone would never come to the large boards, nor past the last level.</summary>
    private string? Jump()
    {
        var mode = (GameMode)_random.Range(0, GameModes.GAME_MODES_AMOUNT);
        int amount = _game.Levels.level_get_amount(mode);
        if (Ui._window_main.Active && amount > 0)
            _game.Flow.from_ui_callback_level_choose(
                Ui.callback_from_main_game_mode_button, mode, Chance(0.3f) ? amount - 1 : _random.Range(0, amount));
        return null;
    }

    /// <summary>No rule loses a level, so this is the only way into the failure window.</summary>
    private string? Lose()
    {
        if (IsBoardInReach)
            _game.Flow.callback_level_failed();
        return null;
    }
}
