namespace Ostrivel.Game.Level;

/// <summary>Which puzzle level was last started and which ones are completed.</summary>
public sealed class LevelSavegame
{
    /// <summary>Index of the puzzle level last started.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>Indices of the completed puzzle levels in completion order, without duplicates.</summary>
    public List<int> CompletedLevels { get; set; } = [];
}
