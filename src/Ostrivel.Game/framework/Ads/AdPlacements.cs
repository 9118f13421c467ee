namespace Ostrivel.Game.Framework.Ads;

/// <summary>The rewarded ads' placement names.</summary>
public static class AdPlacements
{
    public const string DailyReward = "daily_reward";
    public const string FreeCoins = "free_coins";
}
