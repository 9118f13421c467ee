namespace Ostrivel.Game.Level;

public static partial class LevelImport
{
    private static LevelWriter? _writer;

    /// <summary>Where the tooling writes; by default the content/ folder of the repository around the working directory.</summary>
    public static LevelWriter Writer
    {
        get => _writer ??= LevelWriter.ForRepository(Environment.CurrentDirectory);
        set => _writer = value;
    }

    public static void WriteLevel(int level, LevelData levelData, GameMode gameMode) => Writer.WriteLevel(level, levelData, gameMode);

    public static void WriteLevelInfo(LevelInfo levelInfo, GameMode gameMode) => Writer.WriteLevelInfo(levelInfo, gameMode);
}
