namespace Ostrivel.Game;

/// <summary>Which sequence a level belongs to; the start-level request carries one.</summary>
public enum GameMode
{
    Puzzle = 0,
    Daily = 1,
    Event = 2,
}
