namespace Ostrivel.PuzzleSearch;

/// <summary>A stretch of the puzzle sequence: its first level (from 1) and the move counts of its levels, the boss last.</summary>
public sealed record Wave(int FirstLevel, int[] MoveCounts)
{
    public int LastLevel => FirstLevel + MoveCounts.Length - 1;
}

/// <summary>
/// The shape of the puzzle sequence after the teaching levels: waves of about ten levels, each
/// rising and ending in a boss of three or more moves. Mates in one stay as breathers through the
/// first hundred levels, mates in four come in from the middle, and later waves hold longer mates.
/// </summary>
public static class Waves
{
    public const int TeachingLevels = 6;

    public static List<Wave> Plan(int levels)
    {
        // A short first wave, so the first boss comes soon and the first mates in two sooner.
        var waves = new List<Wave> { new(TeachingLevels + 1, [1, 2, 1, 2, 1, 3]) };
        var first = waves[0].LastLevel + 1;
        while (first <= levels)
        {
            var size = Math.Min(10, levels - first + 1);
            var last = first + size - 1;
            var ones = last <= 52 ? 3 : last <= 102 ? 2 : 0;
            var fours = last < 152 ? 0 : last < 202 ? 1 : last < 252 ? 2 : 3;
            var threes = Math.Min(last <= 52 ? 2 : last <= 102 ? 3 : 4, size - ones - fours - 1);
            var twos = size - ones - threes - fours;
            int[] counts = [.. Enumerable.Repeat(1, ones), .. Enumerable.Repeat(2, twos), .. Enumerable.Repeat(3, threes), .. Enumerable.Repeat(4, fours)];
            waves.Add(new Wave(first, counts));
            first = last + 1;
        }
        return waves;
    }
}
