using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>All levels of one text: split at '#', the part before the first '#' being a comment.</summary>
public sealed class LevelBuilder
{
    public List<LevelData> Levels { get; } = [];

    /// <summary>
/// Parses every level; the first bad level stops the build with its number (from 1) in the message.
/// A text without any level is an error too: an import of it would report success having done nothing.
/// </summary>
    public LevelBuilder(string levelsRaw)
    {
        var parts = levelsRaw.Split('#');
        var line = 1 + parts[0].Count(c => c == '\n');
        for (var i = 1; i < parts.Length; i++)
        {
            try
            {
                Levels.Add(LevelParser.ParseLevel(parts[i], line));
                line += parts[i].Count(c => c == '\n');
            }
            catch (LevelFormatException e)
            {
                throw new LevelFormatException($"Level {i}: {e.Message}", e);
            }
        }
        if (Levels.Count == 0)
        {
            throw new LevelFormatException("no level found (each level starts with '#' and a header such as '#W Moves: 2')");
        }
    }
}
