namespace Ostrivel.Game.Level;

/// <summary>Resource names of level records and level counts: "Puzzle/Puzzle_12", "LevelInfo_Daily".</summary>
public static class LevelNames
{
    /// <summary>The folder and file tag of a mode; the Event mode has none, its levels live in the event configuration.</summary>
    public static string Tag(GameMode gameMode) => gameMode switch
    {
        GameMode.Puzzle => "Puzzle",
        GameMode.Daily => "Daily",
        GameMode.Event => throw new ArgumentException(
            $"Game mode {gameMode} has no level files: event levels are stored in the '{EventLevelConfigJson.ResourceName}' configuration", nameof(gameMode)),
        _ => throw new ArgumentOutOfRangeException(nameof(gameMode), gameMode, "Unknown game mode"),
    };

    public static string Level(int level, GameMode gameMode)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        var tag = Tag(gameMode);
        return $"{tag}/{tag}_{level}";
    }

    public static string LevelInfo(GameMode gameMode) => "LevelInfo_" + Tag(gameMode);

    public static string EventLevel(int pack, int level) => $"Event/Event_{pack}_{level}";

    /// <summary>Letters, digits, '_', '-' and '.' in segments joined by '/'; no empty, "." or ".." segment.</summary>
    public static void CheckResourceName(string name)
    {
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or ".." || !segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                throw new ArgumentException($"Resource name '{name}' is not a plain relative name", nameof(name));
            }
        }
    }
}
