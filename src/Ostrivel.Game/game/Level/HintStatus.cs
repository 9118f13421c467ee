using System.Text.Json.Serialization;

namespace Ostrivel.Game.Level;

/// <summary>How many hints were shown on one level.</summary>
public sealed class HintStatus : IJsonOnDeserialized
{
    public HintStatus()
    {
    }

    public HintStatus(int level, int hintCount)
    {
        Level = level;
        HintCount = hintCount;
    }

    /// <summary>The level index, as in the current level.</summary>
    public int Level { get; set; }

    /// <summary>The hint level reached.</summary>
    public int HintCount { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.LevelIndex(Level, "HintStatus.Level");
        Framework.Savegames.SavegameValueException.ThrowIfOutside(HintCount, 0, SavegameRanges.MaxHintLevel, "HintStatus.HintCount");
    }
}
