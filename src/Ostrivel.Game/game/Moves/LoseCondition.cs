
namespace Ostrivel.Game.Moves;

/// <summary>How a side lost.</summary>
public enum LoseCondition
{
    OutOfMoves = 0,
    CheckMate = 1,
    StaleMate = 2,
}
