using System.Text.Json.Nodes;

namespace Ostrivel.Game.Level;

/// <summary>
/// Writes level records, level counts and event packs into a content folder (the repository's
/// content/ when authoring). The level count is read from that same folder and only ever grows, and it
/// is written after the level file, so an interrupted write never counts a level that is not there. The
/// files of one write change together or not at all (<see cref="FileBatch"/>).
/// </summary>
public sealed class LevelWriter(string contentRoot)
{
    public string ContentRoot { get; } = Path.GetFullPath(contentRoot);

    /// <summary>The content/ folder of the repository that holds <paramref name="start"/> or one of its parents.</summary>
    public static LevelWriter ForRepository(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ostrivel.slnx")))
            {
                return new LevelWriter(Path.Combine(dir.FullName, "content"));
            }
        }

        throw new DirectoryNotFoundException($"No repository (a folder with Ostrivel.slnx) above '{start}'; pass the content folder explicitly");
    }

    public void WriteLevel(int level, LevelData levelData, GameMode gameMode) => WriteLevels(level, [levelData], gameMode);

    /// <summary>
    /// Writes <paramref name="levels"/> as the levels from index <paramref name="first"/> on and raises the
    /// level count to cover them: all of these files change, or none does.
    /// </summary>
    public void WriteLevels(int first, IReadOnlyList<LevelData> levels, GameMode gameMode)
    {
        // Read before writing, so a broken count record stops the write before any level file changes.
        var count = ReadLevelCount(gameMode);
        var files = levels.Select((level, i) => (PathOf(LevelNames.Level(first + i, gameMode)), LevelJson.Write(level))).ToList();
        if (count < first + levels.Count)
        {
            files.Add((PathOf(LevelNames.LevelInfo(gameMode)), LevelJson.Write(new LevelInfo(first + levels.Count))));
        }

        Write(files);
    }

    /// <summary>
    /// Writes an existing level record (a resource name such as Puzzle/Puzzle_178) again, beside it and
    /// then moved over it, so a failed write keeps the old record; no count or pack changes.
    /// </summary>
    public void RewriteLevel(string name, LevelData levelData)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"No level record '{path}' to rewrite", path);
        }

        var partial = path + ".tmp";
        File.WriteAllText(partial, LevelJson.Write(levelData));
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>
    /// Writes a picture (a thumbnail atlas) as content <paramref name="name"/>, such as
    /// "LevelSelector/Puzzle_Thumbnails"; written beside and then moved over the old file, so a failed
    /// write keeps the old picture.
    /// </summary>
    public void WriteImage(string name, Ostrivel.Engine.World.Bitmap bitmap)
    {
        var path = Path.Combine(ContentRoot, name + ".png");
        var partial = path + ".tmp";
        Ostrivel.Engine.World.Png.Write(bitmap, partial);
        File.Move(partial, path, overwrite: true);
    }

    public void WriteLevelInfo(LevelInfo levelInfo, GameMode gameMode) =>
        Write([(PathOf(LevelNames.LevelInfo(gameMode)), LevelJson.Write(levelInfo))]);

    /// <summary>The count stored in this folder, 0 when there is no record yet.</summary>
    public int ReadLevelCount(GameMode gameMode)
    {
        var name = LevelNames.LevelInfo(gameMode);
        var path = PathOf(name);
        return File.Exists(path) ? LevelJson.ReadLevelInfo(File.ReadAllText(path), name).LevelCount : 0;
    }

    /// <summary>
    /// Reads and checks what a write of <paramref name="gameMode"/> levels (pack <paramref name="pack"/> for
    /// events) would change, and throws before anything is written when the records are broken or the
    /// pack would leave a gap.
    /// </summary>
    public void CheckBeforeWrite(GameMode gameMode, int pack = -1)
    {
        if (gameMode != GameMode.Event)
        {
            ReadLevelCount(gameMode);
            return;
        }
        CheckPackNumber(pack, ReadEventPackNames());
    }

    /// <summary>
    /// Writes pack <paramref name="pack"/> of the weekly event and enters it in the event configuration;
    /// the other packs stay. The expected pack length becomes the shortest pack's length. Everything is
    /// checked before the first file is written.
    /// </summary>
    public void WriteEventPack(int pack, IReadOnlyList<LevelData> levels)
    {
        if (levels.Count == 0)
        {
            throw new ArgumentException($"Event pack {pack} needs at least one level", nameof(levels));
        }

        var packs = ReadEventPackNames();
        CheckPackNumber(pack, packs);
        var names = Enumerable.Range(0, levels.Count).Select(i => LevelNames.EventLevel(pack, i)).ToList();
        if (pack == packs.Count)
        {
            packs.Add(names);
        }
        else
        {
            packs[pack] = names;
        }

        var config = EventLevelConfigJson.Write([.. packs], packs.Min(p => p.Count)) + "\n";
        Write([.. levels.Select((level, i) => (PathOf(names[i]), LevelJson.Write(level))), (ConfigPath(), config)]);
    }

    private static void CheckPackNumber(int pack, List<List<string>> packs)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pack);
        if (pack > packs.Count)
        {
            throw new InvalidOperationException($"Event pack {pack} would leave a gap: the configuration holds packs 0 to {packs.Count - 1}, so the next pack is {packs.Count}; nothing was written");
        }

        var empty = packs.FindIndex(p => p.Count == 0);
        if (empty >= 0 && empty != pack)
        {
            throw new InvalidOperationException($"'{EventLevelConfigJson.ResourceName}': pack {empty} holds no levels; nothing was written");
        }
    }

    private List<List<string>> ReadEventPackNames()
    {
        var path = ConfigPath();
        var packs = new List<List<string>>();
        if (!File.Exists(path))
        {
            return packs;
        }

        var source = EventLevelConfigJson.ResourceName;
        var root = LevelJson.ParseObject(File.ReadAllText(path), source);
        if (root["EventLevelPacks"] is not JsonArray packArray)
        {
            throw LevelJson.Bad(source, "EventLevelPacks", "must be a list of packs");
        }

        for (var p = 0; p < packArray.Count; p++)
        {
            var field = $"EventLevelPacks[{p}].Levels";
            if (packArray[p]?["Levels"] is not JsonArray levels)
            {
                throw LevelJson.Bad(source, field, "must be a list of level names");
            }

            packs.Add([.. levels.Select((n, i) => n is JsonValue value && value.TryGetValue<string>(out var name)
                ? name
                : throw LevelJson.Bad(source, $"{field}[{i}]", "must be a level name (text)"))]);
        }
        return packs;
    }

    // The files are written as one batch, so an import that fails part way leaves the earlier files as they were.
    private void Write(IReadOnlyList<(string Path, string Text)> files) =>
        FileBatch.WriteAll(files, path => Path.GetRelativePath(ContentRoot, path));

    private string ConfigPath() => Path.Combine(ContentRoot, EventLevelConfigJson.FileName + ".json");

    private string PathOf(string name) => Path.Combine(ContentRoot, name + ".txt");
}
