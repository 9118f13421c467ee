namespace Ostrivel.Game.Level;

/// <summary>The number of levels stored for one game mode.</summary>
public sealed class LevelInfo(int count)
{
    public int LevelCount { get; set; } = count;
}
