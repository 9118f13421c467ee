using System.Text.Json.Serialization;

namespace Ostrivel.Game.Level;

/// <summary>Which puzzle level was last started and which ones are completed.</summary>
public sealed class LevelSavegame : IJsonOnDeserialized
{
    /// <summary>The highest level index a savegame may hold; far beyond any level sequence the game ships.</summary>
    public const int MaxLevelIndex = 999_999;

    /// <summary>Index of the puzzle level last started.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>Indices of the completed puzzle levels in completion order, without duplicates.</summary>
    public List<int> CompletedLevels { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.LevelIndex(CurrentLevel, "LevelSavegame.CurrentLevel");
        foreach (var level in CompletedLevels)
        {
            SavegameRanges.LevelIndex(level, "LevelSavegame.CompletedLevels");
        }
    }
}
