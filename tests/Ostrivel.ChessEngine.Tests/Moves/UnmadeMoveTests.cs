/*
 * Walks seeded random games and, for each legal move, compares the engine's predictions with the
 * truth found by making the move, reading the board and taking it back. At each ply it also checks
 * that the quick test for any legal move agrees with the full list. One random move is then left
 * on the board to reach the next ply, so each trial move must be undone exactly.
 */
namespace ChessEngine.Tests;

/// <summary>
/// What the search reads off the squares without making moves (whether a move checks, the evaluation
/// after it, whether any legal move is left) against the made moves and the full legal list.
/// </summary>
public class UnmadeMoveTests
{
    public static TheoryData<int> Batches => [.. Enumerable.Range(0, 6)];

    [Theory]
    [MemberData(nameof(Batches))]
    public void Check_evaluation_and_legal_move_tests_match_making_the_moves_along_random_games(int batch)
    {
        var random = new Random(3000 + batch);
        var compared = 0;
        // Allocated once outside the loops, because stack memory is released only when the method
        // returns.
        Span<int> lines = stackalloc int[16];
        for (var board = 0; board < 40; board++)
        {
            var position = RandomPositions.Create(random);
            var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { AllowPromotion = random.Next(2) == 0 });
            var b = solver.Board;
            var generator = solver.MoveGenerator;
            for (var ply = 0; ply < 8; ply++)
            {
                var moves = Positions.LegalMoves(solver);
                // The comparison binds tighter than the equality, so this reads as (moves.Count >
                // 0) == HasLegalMove.
                Assert.True(moves.Count > 0 == generator.HasLegalMove(b, generator.LegalityOf(b)), $"batch {batch} board {board} ply {ply}: has a legal move");
                if (moves.Count == 0)
                {
                    break;
                }

                var defender = !b.IsWhiteToMove;
                // Check predictions are compared only where the generator says it can tell them
                // and the side not to move is not already in check.
                var checksReadable = MoveGenerator.CanTellChecks(b) && !generator.IsInCheck(b, defender);
                // Built once per ply and reused for each move, which works because the board is
                // back in the same position each time.
                var checks = checksReadable ? new MoveGenerator.CheckSquares(generator, b, lines) : default;
                foreach (var move in moves)
                {
                    var what = $"batch {batch} board {board} ply {ply} {move.GetString(b.Width)}:\n{PositionText.Format(position)}";
                    // Index 0 is the evaluation for white, index 1 for black.
                    var expectedEvaluation = new[] { true, false }.Select(w => MadeEvaluation(b, move, w)).ToArray();
                    Assert.True(expectedEvaluation[0] == b.GetEvaluationAfter(true, move) && expectedEvaluation[1] == b.GetEvaluationAfter(false, move), what);
                    if (!checksReadable)
                    {
                        continue;
                    }

                    b.Move(move);
                    var expected = generator.IsInCheck(b, defender);
                    // Undone before the predictions below, which must be asked from the position
                    // before the move.
                    b.UndoMove(move);
                    Assert.True(expected == generator.GivesCheck(b, move), what);
                    // Promotions are left out for the prepared check squares only; GivesCheck on
                    // the generator must get them right too.
                    Assert.True(move.IsPromotion || expected == checks.GivesCheck(b, move), what);
                    compared++;
                }

                b.Move(moves[random.Next(moves.Count)]);
            }
        }

        // Guards against an empty success: plies without readable checks are skipped, so a run
        // could otherwise pass having compared almost nothing.
        Assert.True(compared > 500, $"only {compared} moves compared");
    }

    private static int MadeEvaluation(Board board, in Move move, bool isWhite)
    {
        board.Move(move);
        var evaluation = board.GetEvaluation(isWhite);
        board.UndoMove(move);
        return evaluation;
    }
}
