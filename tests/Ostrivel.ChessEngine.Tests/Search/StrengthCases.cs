namespace ChessEngine.Tests;

/// <summary>The positions the strength proof compares on: random holed boards and the shipped levels' opponent turns.</summary>
internal static class StrengthCases
{
    /// <summary>
    /// Case <paramref name="i"/> of a random run: depths 1 to 10 in turn, fewer and smaller pieces the
    /// deeper it goes so the reference stays quick; promotion allowed on every other board, and now and
    /// then the other scorings, where only the value with both kings is compared.
    /// </summary>
    public static (BoardPosition Position, ChessSolverConfig Config) Random(Random random, int i, bool otherScorings = true)
    {
        var depth = 1 + (i % 10);
        var (side, pieces) = depth switch
        {
            <= 3 => (7, 5),
            <= 5 => (6, 3),
            <= 7 => (5, 2),
            _ => (4, 2),
        };
        var position = RandomPositions.Create(random, maxSide: side, maxPiecesPerSide: pieces);
        var config = ChessSolverConfig.Puzzle with
        {
            AllowPromotion = random.Next(2) == 0,
            AvoidStalemate = otherScorings && random.Next(8) == 0,
            IsHelpMate = otherScorings && random.Next(10) == 0,
            Depth = depth,
        };
        return (position, config);
    }

    /// <summary>
    /// Every opponent turn of the levels at the game's depth: each reply along the stored solution
    /// (with the reference's replies in between, as the solution was proven) and the reply to every
    /// legal first move.
    /// </summary>
    public static IEnumerable<(string Name, BoardPosition Position, ChessSolverConfig Config)> ShippedReplies(IEnumerable<ShippedPositions.Level> levels)
    {
        foreach (var level in levels)
        {
            var config = ChessSolverConfig.Puzzle with { Depth = level.OpponentDepth };
            var position = level.Start;
            for (var i = 0; i < level.Solution.Length - 1; i++)
            {
                position = ShippedPositions.Play(position, level.Solution[i][0], level.Solution[i][1]);
                yield return ($"{level.Name} after solution move {i + 1}", position, config);
                if (ReferenceReply(position, config) is not { } reply)
                {
                    break;
                }

                position = ShippedPositions.Play(position, reply.Start, reply.End);
            }

            foreach (var first in level.Start.CreateSolver(ChessSolverConfig.Puzzle).GetLegalMoves(false))
            {
                yield return ($"{level.Name} after first move {first.Start} => {first.End}", ShippedPositions.Play(level.Start, first.Start, first.End, first.PromotionResult), config);
            }
        }
    }

    private static (Vector2Int Start, Vector2Int End)? ReferenceReply(BoardPosition position, ChessSolverConfig config)
    {
        var solver = position.CreateSolver(config);
        if (solver.IsGameOver(out _))
        {
            return null;
        }

        var moves = new PlainAlphaBetaSearch(solver.Board, solver.MoveGenerator, solver.Config).StartSearch(config.Depth).Moves;
        if (moves.Length == 0)
        {
            return null;
        }

        var width = solver.Board.Width;
        return (new Vector2Int(moves[0].StartTile % width, moves[0].StartTile / width), new Vector2Int(moves[0].EndTile % width, moves[0].EndTile / width));
    }
}
