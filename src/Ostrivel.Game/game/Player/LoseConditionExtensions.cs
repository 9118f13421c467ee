using ChessEngine;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Player;

public static class LoseConditionExtensions
{
    /// <summary>The loss a final search state means: a mate or a stalemate; any other state is no loss.</summary>
    public static LoseCondition ToLoseCondition(this GameState state) => state switch
    {
        GameState.StaleMate => LoseCondition.StaleMate,
        GameState.CheckMate => LoseCondition.CheckMate,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Only a checkmate or a stalemate is a loss"),
    };
}
