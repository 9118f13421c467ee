using System.Text.Json.Serialization;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.DailyReward;

/// <summary>When the daily reward was last collected (UTC).</summary>
public sealed class DailyRewardSavegame : IJsonOnDeserialized
{
    public DateTime LastCollectedDateUtc { get; set; }

    void IJsonOnDeserialized.OnDeserialized() =>
        SavegameRanges.Date(LastCollectedDateUtc, "DailyRewardSavegame.LastCollectedDateUtc");
}
