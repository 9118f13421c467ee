using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Tests.Level;

namespace Ostrivel.Game.Tests.LevelEditor;

/// <summary>
/// A content folder of the editor's tests: the first two shipped mates in two as puzzle levels 0 and 1,
/// and the shipped event packs, which the game reads on every start.
/// </summary>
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
        CopyEventPacks(writer.ContentRoot);
        return mateInTwo;
    }

    private static void CopyEventPacks(string root)
    {
        var shipped = Path.Combine(System.AppContext.BaseDirectory, "content");
        var config = EventLevelConfigJson.FileName + ".json";
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        File.Copy(Path.Combine(shipped, config), Path.Combine(root, config));
        Directory.CreateDirectory(Path.Combine(root, "Event"));
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "Event")))
        {
            File.Copy(file, Path.Combine(root, "Event", Path.GetFileName(file)));
        }
    }
}
