using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Tests.Level;

namespace Ostrivel.Game.Tests.LevelEditor;

/// <summary>A content folder of the editor's tests: the first two shipped mates in two as puzzle levels 0 and 1.</summary>
internal static class EditorContent
{
    private static readonly LevelStore Shipped = new(ContentFolder.NextToBinaries(), new RecordingLog());

    /// <summary>Writes the two levels, whichever places the level curve gives them, and returns them in order.</summary>
    public static IReadOnlyList<LevelData> WriteTwoMatesInTwo(LevelWriter writer)
    {
        var mateInTwo = Enumerable.Range(0, Shipped.GetLevelCount(GameMode.Puzzle))
            .Select(i => Shipped.LoadLevel(i, GameMode.Puzzle, 0))
            .Where(l => l.MoveCount == 2)
            .Take(2)
            .ToList();
        writer.WriteLevel(0, mateInTwo[0], GameMode.Puzzle);
        writer.WriteLevel(1, mateInTwo[1], GameMode.Puzzle);
        return mateInTwo;
    }
}
