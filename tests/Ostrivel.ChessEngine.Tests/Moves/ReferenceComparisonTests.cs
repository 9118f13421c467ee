
/*
 * Plays seeded random games on random boards with the reference generator and the engine side by
 * side and demands the same legal moves at each ply, then compares perft node counts on smaller
 * boards. Both are built from one position with the same promotion setting, and each chosen move
 * is made on both, so they must stay in step for the next comparison to mean anything. Moves are
 * compared as sorted text keys, so generation order does not count.
 */
namespace ChessEngine.Tests;

/// <summary>The fast generator against the reference one on many seeded random boards with holes.</summary>
public class ReferenceComparisonTests
{
    public static TheoryData<int> Batches => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Batches))]
    public void Legal_moves_match_the_reference_along_random_games(int batch)
    {
        var random = new Random(1000 + batch);
        for (var board = 0; board < 40; board++)
        {
            var allowPromotion = random.Next(2) == 0;
            // Drawn after the promotion flag from the same generator: reordering the draws gives
            // each seed different boards.
            var position = RandomPositions.Create(random);
            var reference = new ReferenceMoveGenerator(position, allowPromotion);
            var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { AllowPromotion = allowPromotion });

            // Play a few random moves on both, comparing the move sets at every step.
            for (var ply = 0; ply < 8; ply++)
            {
                var expected = reference.LegalMoves().Select(Key).Order().ToList();
                var actual = solver.GetLegalMoves(false).Select(Key).Order().ToList();
                Assert.True(expected.SequenceEqual(actual), $"batch {batch} board {board} ply {ply}:\n{PositionText.Format(position)}\nexpected {string.Join(" ", expected)}\nactual   {string.Join(" ", actual)}");
                if (expected.Count == 0)
                {
                    break;
                }

                // The index is in range because this fresh list has as many moves as expected,
                // though unsorted.
                var pick = reference.LegalMoves()[random.Next(expected.Count)];
                reference.Make(pick);
                // The promotion flag is part of the match because a pawn reaching the last row has
                // two moves with the same squares, one plain and one promoting.
                var engineMove = Positions.LegalMoves(solver).First(m =>
                    m.StartTile == Flat(solver, pick.From) && m.EndTile == Flat(solver, pick.To) && m.IsPromotion == pick.Promotes);
                solver.Board.Move(engineMove);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Batches))]
    public void Perft_counts_match_the_reference(int batch)
    {
        var random = new Random(2000 + batch);
        for (var board = 0; board < 12; board++)
        {
            var position = RandomPositions.Create(random, maxSide: 5, maxPiecesPerSide: 3);
            // Boards 0 to 2 are counted three plies deep and the other nine two plies.
            var depth = board < 3 ? 3 : 2;
            var expected = new ReferenceMoveGenerator(position, allowPromotion: true).Perft(depth);
            var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { AllowPromotion = true });
            Assert.True(expected == solver.Perft(depth), $"batch {batch} board {board} depth {depth}:\n{PositionText.Format(position)}");
        }
    }

    /// <summary>
    /// Must yield the same text as the MoveData overload below, or the sorted lists could not
    /// match.
    /// </summary>
    private static string Key(ReferenceMoveGenerator.RefMove m) => $"{m.From}-{m.To}{(m.Promotes ? "=Q" : "")}";

    private static string Key(MoveData m) => $"{m.Start}-{m.End}{(m.PromotionResult is null ? "" : "=Q")}";

    /// <summary>
    /// Row by row numbering: on a board 5 wide, (3, 2) becomes 3 + 2 * 5 = 13.
    /// </summary>
    private static int Flat(ChessSolver solver, Vector2Int pos) => pos.X + pos.Y * solver.Board.Width;
}
