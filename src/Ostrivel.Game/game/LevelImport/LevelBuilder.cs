namespace Ostrivel.Game.Level;

/// <summary>All levels of one text: split at '#', the part before the first '#' being a comment.</summary>
public sealed class LevelBuilder
{
    public List<LevelData> Levels { get; } = [];

    /// <summary>Parses every level; the first bad level stops the build with its number (from 1) in the message.</summary>
    public LevelBuilder(string levelsRaw)
    {
        var parts = levelsRaw.Split('#');
        for (var i = 1; i < parts.Length; i++)
        {
            try
            {
                Levels.Add(LevelParser.ParseLevel(parts[i]));
            }
            catch (LevelFormatException e)
            {
                throw new LevelFormatException($"Level {i}: {e.Message}", e);
            }
        }
    }
}
