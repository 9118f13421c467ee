namespace ChessEngine.Tests;

/// <summary>
/// A sample of the strength proof (the benchmark tool's <c>strength</c> command runs it all): the
/// engine's search is exactly as strong as the plain alpha-beta reference on random holed boards,
/// kingless sides and promotions among them, at depths 1 to 10, and on the shipped levels' replies.
/// </summary>
public class SearchStrengthTests
{
    public static TheoryData<int> RandomBatches => [.. Enumerable.Range(0, 4)];

    [Theory]
    [MemberData(nameof(RandomBatches))]
    public void Random_boards_are_answered_as_strongly_as_the_reference(int batch)
    {
        var random = new Random(9100 + batch);
        for (var i = 0; i < 40; i++)
        {
            var (position, config) = StrengthCases.Random(random, i);
            var verdict = StrengthCheck.Compare(position, config);
            Assert.True(verdict.Holds, $"batch {batch} case {i} {config}:\n{PositionText.Format(position)}\n{verdict.Detail}");
        }
    }

    [Fact]
    public void Sampled_shipped_replies_are_as_strong_as_the_references()
    {
        foreach (var (name, position, config) in StrengthCases.ShippedReplies(ShippedPositions.All.Where((l, i) => i % 12 == 0 && l.OpponentDepth <= 6)))
        {
            var verdict = StrengthCheck.Compare(position, config);
            Assert.True(verdict.Holds, $"{name}:\n{PositionText.Format(position)}\n{verdict.Detail}");
        }
    }
}
