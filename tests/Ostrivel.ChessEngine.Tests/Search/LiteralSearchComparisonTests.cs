
/*
 * Runs PlainAlphaBetaSearch and LiteralSearch on the same random positions and settings and
 * requires the same result, depth and line. It then compares the piece lists in order and the king
 * squares, since a search that visited other nodes could leave them different even with an equal
 * answer. Positions where play is already over are skipped.
 */
namespace ChessEngine.Tests;

/// <summary>The plain alpha-beta search against the literal one: same line, kept result, depth and piece-list order.</summary>
public class LiteralSearchComparisonTests
{
    public static TheoryData<int> Batches => [.. Enumerable.Range(0, 6)];

    [Theory]
    [MemberData(nameof(Batches))]
    public void Fast_search_plays_exactly_like_the_literal_one(int batch)
    {
        var random = new Random(3000 + batch);
        var compared = 0;
        // Counts only the positions searched, so each batch has 25 real cases however many are
        // skipped.
        while (compared < 25)
        {
            // Each third case uses a larger board with a depth of 1 to 3; the others are smaller
            // and go up to 4, as the upper bound of Next is exclusive.
            var position = compared % 3 == 0
                ? RandomPositions.Create(random, maxSide: 7, maxPiecesPerSide: 5)
                : RandomPositions.Create(random, maxSide: 5, maxPiecesPerSide: 3);
            var config = ChessSolverConfig.Puzzle with
            {
                AllowPromotion = random.Next(2) == 0,
                AvoidStalemate = random.Next(3) == 0,
                IsHelpMate = random.Next(5) == 0,
                Depth = compared % 3 == 0 ? random.Next(1, 4) : random.Next(1, 5),
            };
            var fast = position.CreateSolver(config);
            // A solver of its own, since both searches change the board they run on and would
            // disturb each other's move order.
            var literalSolver = position.CreateSolver(config);
            var literal = new LiteralSearch(literalSolver);
            if (!literal.GameGoesOn())
            {
                continue;
            }

            compared++;
            var (result, depth, line) = literal.StartSearch(config.Depth);
            var context = $"batch {batch} case {compared} {config}:\n{PositionText.Format(position)}";

            // Comes before the search, as GameGoesOn did on the literal board.
            Assert.False(fast.IsGameOver(out _), context);
            var results = new PlainAlphaBetaSearch(fast.Board, fast.MoveGenerator, fast.Config).StartSearch(config.Depth);
            Assert.True(result == results.Result, $"{context}\nliteral {result}, fast {results.Result}");
            Assert.Equal(depth, results.Depth);
            Assert.Equal(line, results.Moves);
            // Compared separately, so the test does not depend on move equality covering the
            // promotion choice.
            Assert.Equal(line.Select(m => m.PromotionType), results.Moves.Select(m => m.PromotionType));

            foreach (var isWhite in new[] { true, false })
            {
                Assert.True(literalSolver.Board.GetPieceIndices(isWhite).SequenceEqual(fast.Board.GetPieceIndices(isWhite)), context);
            }

            Assert.Equal(literalSolver.Board.WhiteKingIndex, fast.Board.WhiteKingIndex);
            Assert.Equal(literalSolver.Board.BlackKingIndex, fast.Board.BlackKingIndex);
        }
    }
}
