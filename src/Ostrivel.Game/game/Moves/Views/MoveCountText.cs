
namespace Ostrivel.Game.Moves;

/// <summary>What the move counter line says: a phrase, the number, which of the two comes first, and the waiting dots.</summary>
public readonly record struct MoveCountText(string Phrase, string? Number, bool NumberLast, bool UrgentNumber)
{
    public const string MateIn = "Mate in";
    public const string Checkmate = "Checkmate!";
    public const string Stalemate = "Stalemate!";

    /// <summary>Two moves or fewer left shows the number in its urgent look.</summary>
    public const int UrgentMoves = 2;

    /// <summary>"Mate in 3" before the first move, then "1 move left", "2 moves left".</summary>
    public static MoveCountText ForCount(int current, int max)
    {
        var number = " " + current;
        var urgent = current <= UrgentMoves;
        return current == max
            ? new MoveCountText(MateIn, number, NumberLast: true, urgent)
            : new MoveCountText(" " + (current == 1 ? "move" : "moves") + " left ", number, NumberLast: false, urgent);
    }

    /// <summary>The line after a won level.</summary>
    public static MoveCountText Won => new(Checkmate, null, NumberLast: true, UrgentNumber: false);

    /// <summary>The line after a loss, or null when the loss leaves the line as it is (out of moves).</summary>
    public static MoveCountText? ForLoss(LoseCondition condition) => condition switch
    {
        LoseCondition.StaleMate => new MoveCountText(Stalemate, null, NumberLast: true, UrgentNumber: false),
        LoseCondition.CheckMate => new MoveCountText(Checkmate, null, NumberLast: true, UrgentNumber: false),
        _ => null,
    };

    /// <summary>The dots show while the opponent thinks: it is to move, not yet moving, and nobody has lost.</summary>
    public static bool ShowsWaitingDots(GameContext game) =>
        game.enemyEntity is { isShouldMove: true, isMoving: false, hasLost: false } && game.playerEntity is not { hasLost: true };
}
