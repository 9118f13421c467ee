namespace ChessEngine;

/// <summary>One move of the engine's answer in board coordinates, or the record of a finished game.</summary>
public readonly record struct MoveData
{
    /// <summary>A move record.</summary>
    public MoveData(Vector2Int start, Vector2Int end, GameState gameState, bool leadsToCheckMate, int depth, PieceType? promotionType)
    {
        Start = start;
        End = end;
        GameState = gameState;
        LeadsToCheckMate = leadsToCheckMate;
        PromotionResult = promotionType;
        Depth = depth;
    }

    /// <summary>The record of a game that has ended (or of a search that found no move): no squares, no promotion.</summary>
    public MoveData(GameState gameState, int depth)
        : this(Vector2Int.Zero, Vector2Int.Zero, gameState, gameState == GameState.CheckMate, depth, null)
    {
    }

    public Vector2Int Start { get; init; }

    public Vector2Int End { get; init; }

    /// <summary><see cref="GameState.Move"/> for a move; the final state when the record reports a finished game.</summary>
    public GameState GameState { get; init; }

    /// <summary>The search's principal line ends in checkmate.</summary>
    public bool LeadsToCheckMate { get; init; }

    /// <summary>The piece a promoting move turns into; empty for every other move.</summary>
    public PieceType? PromotionResult { get; init; }

    /// <summary>The iteration depth of the kept search result; -1 in legal-move lists, 0 in game-over records.</summary>
    public int Depth { get; init; }

    public override string ToString() => PromotionResult is { } promotion
        ? $"MoveData: ({Start}) => ({End}) : [{promotion}]"
        : $"MoveData: ({Start}) => ({End})";
}
