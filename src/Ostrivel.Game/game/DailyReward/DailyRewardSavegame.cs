namespace Ostrivel.Game.DailyReward;

/// <summary>When the daily reward was last collected (UTC).</summary>
public sealed class DailyRewardSavegame
{
    public DateTime LastCollectedDateUtc { get; set; }
}
