namespace Tilewright.Game;

/// <summary>Selects a sequence of levels, its chapters and its row of saved progress.</summary>
public enum GameMode { SlidingLineOne, SlidingLineTwo, SlidingLineThree, SlidingLineFour, SlidingLineFive }

/// <summary>The range of <see cref="GameMode"/>.</summary>
public static class GameModes
{
    public const GameMode GAME_MODE_DEFAULT = GameMode.SlidingLineOne;
    public const GameMode GAME_MODE_FIRST = GameMode.SlidingLineOne;
    public const GameMode GAME_MODE_LAST = GameMode.SlidingLineFive;
    public const int GAME_MODES_AMOUNT = 5;
}
