using System.Text.Json.Nodes;

namespace Ostrivel.Game.Level;

/// <summary>
/// Writes level records, level counts and event packs into a content folder (the repository's
/// content/ when authoring). The level count is read from that same folder and only ever grows, and it
/// is written after the level file, so an interrupted write never counts a level that is not there.
/// </summary>
public sealed class LevelWriter(string contentRoot)
{
    public string ContentRoot { get; } = Path.GetFullPath(contentRoot);

    /// <summary>The content/ folder of the repository that holds <paramref name="start"/> or one of its parents.</summary>
    public static LevelWriter ForRepository(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ostrivel.slnx")))
                return new LevelWriter(Path.Combine(dir.FullName, "content"));
        throw new DirectoryNotFoundException($"No repository (a folder with Ostrivel.slnx) above '{start}'; pass the content folder explicitly");
    }

    public void WriteLevel(int level, LevelData levelData, GameMode gameMode)
    {
        var name = LevelNames.Level(level, gameMode);
        Write(name, LevelJson.Write(levelData));
        if (ReadLevelCount(gameMode) < level + 1) WriteLevelInfo(new LevelInfo(level + 1), gameMode);
    }

    public void WriteLevelInfo(LevelInfo levelInfo, GameMode gameMode) =>
        Write(LevelNames.LevelInfo(gameMode), LevelJson.Write(levelInfo));

    /// <summary>The count stored in this folder, 0 when there is no record yet.</summary>
    public int ReadLevelCount(GameMode gameMode)
    {
        var name = LevelNames.LevelInfo(gameMode);
        var path = PathOf(name);
        return File.Exists(path) ? LevelJson.ReadLevelInfo(File.ReadAllText(path), name).LevelCount : 0;
    }

    /// <summary>
    /// Writes pack <paramref name="pack"/> of the weekly event and enters it in the event configuration;
    /// the other packs stay. The expected pack length becomes the shortest pack's length.
    /// </summary>
    public void WriteEventPack(int pack, IReadOnlyList<LevelData> levels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pack);
        if (levels.Count == 0) throw new ArgumentException($"Event pack {pack} needs at least one level", nameof(levels));
        var names = new List<string>();
        for (var i = 0; i < levels.Count; i++)
        {
            var name = LevelNames.EventLevel(pack, i);
            Write(name, LevelJson.Write(levels[i]));
            names.Add(name);
        }
        var packs = ReadEventPackNames();
        while (packs.Count <= pack) packs.Add([]);
        packs[pack] = names;
        if (packs.Any(p => p.Count == 0))
            throw new InvalidOperationException($"Event pack {pack} written, but the configuration would leave pack {packs.FindIndex(p => p.Count == 0)} empty; write the packs in order");
        var config = ConfigPath();
        Directory.CreateDirectory(Path.GetDirectoryName(config)!);
        File.WriteAllText(config, EventLevelConfigJson.Write([.. packs], packs.Min(p => p.Count)) + "\n");
    }

    List<List<string>> ReadEventPackNames()
    {
        var path = ConfigPath();
        var packs = new List<List<string>>();
        if (!File.Exists(path)) return packs;
        var root = LevelJson.ParseObject(File.ReadAllText(path), EventLevelConfigJson.ResourceName);
        foreach (var pack in root["EventLevelPacks"] as JsonArray ?? [])
            packs.Add([.. (pack?["Levels"] as JsonArray ?? []).Select(n => n?.GetValue<string>() ?? "")]);
        return packs;
    }

    void Write(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    string ConfigPath() => Path.Combine(ContentRoot, EventLevelConfigJson.FileName + ".json");

    string PathOf(string name) => Path.Combine(ContentRoot, name + ".txt");
}
