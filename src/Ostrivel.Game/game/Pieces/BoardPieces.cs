using ChessEngine;
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>The pieces on the board as the chess engine sees them, and solvers over the current position.</summary>
public static class BoardPieces
{
    /// <summary>The pieces standing on the board: a board position and a type, and not on their way out.</summary>
    public static Group<GameEntity> Group(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.BoardPosition, GameMatcher.PieceType).NoneOf(GameComponentsLookup.Destroyed));

    public static Piece[] ToEngine(Group<GameEntity> pieces)
    {
        var result = new Piece[pieces.Count];
        var i = 0;
        foreach (var entity in pieces)
        {
            result[i++] = new Piece(entity.isWhite, entity.pieceType.Value, entity.boardPosition.Value);
        }

        return result;
    }

    /// <summary>
    /// A solver over the board's tiles and pieces with the player's colour, the level's rules and
    /// <paramref name="depth"/> (the level's own depth when null).
    /// </summary>
    public static ChessSolver Solver(GameContext game, Group<GameEntity> pieces, bool isWhiteToMove, int? depth = null)
    {
        var config = game.engineConfig.Value;
        if (depth is { } d)
        {
            config = config with { Depth = d };
        }

        var playerWhite = game.playerEntity!.isWhite;
        return new ChessSolver(game.board.Value, ToEngine(pieces), isWhiteToMove, playerWhite, config);
    }

    /// <summary>The piece entity on <paramref name="position"/>, if one stands there and is not on its way out.</summary>
    public static GameEntity? At(GameContext game, Vector2Int position)
    {
        var entity = game.GetEntityWithBoardPosition(position);
        return entity is { isDestroyed: false } ? entity : null;
    }
}
