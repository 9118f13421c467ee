using System.Text.Json.Serialization;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.DailyLevels;

/// <summary>Progress in the daily levels and the hints bought for them; dates are UTC.</summary>
public sealed class DailyLevelSavegame : IJsonOnDeserialized
{
    /// <summary>When a daily level was last completed.</summary>
    public DateTime LastCompleteDate { get; set; }

    /// <summary>When a daily level was last started.</summary>
    public DateTime LastOpenDate { get; set; }

    /// <summary>Index of the current daily level; −1 before the first.</summary>
    public int LastCompletedLevel { get; set; } = -1;

    public HintSavegame HintSavegame { get; set; } = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavegameRanges.Date(LastCompleteDate, "DailyLevelSavegame.LastCompleteDate");
        SavegameRanges.Date(LastOpenDate, "DailyLevelSavegame.LastOpenDate");
        SavegameRanges.LevelIndexOrNone(LastCompletedLevel, "DailyLevelSavegame.LastCompletedLevel");
    }
}
