/*
 * Walks the legal-move tree recursively on one shared board, so each move is made, counted below
 * and undone before the next.
 */
namespace ChessEngine;

/// <summary>Counts move-generation leaves: the standard check of a move generator against known numbers.</summary>
internal static class PerftCounter
{
    public static long Count(Board board, MoveGenerator generator, int depth)
    {
        if (depth == 0)
        {
            return 1;
        }

        var moves = generator.GenerateLegalMoves(board, false);
        long nodes;
        if (depth == 1)
        {
            // The last ply is counted from the list's length, so its moves are never made on the
            // board.
            nodes = moves.Count;
        }
        else
        {
            nodes = 0;
            foreach (var move in generator[moves])
            {
                board.Move(move);
                nodes += Count(board, generator, depth - 1);
                board.UndoMove(move);
            }
        }

        generator.ReturnMoveList(moves);
        return nodes;
    }
}
