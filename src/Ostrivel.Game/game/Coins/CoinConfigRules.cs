using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Coins;

/// <summary>What the coin systems need of their configuration.</summary>
public static class CoinConfigRules
{
    /// <summary>The largest coin amount a configuration may pay or charge at once.</summary>
    public const int MaxAmount = 1_000_000;

    public static void Check(ICoinConfig config, ConfigChecks check)
    {
        // A negative price would pay the player for a hint, a negative reward would take coins away.
        check.NotNegative(config.PuzzleNormalCoinReward, nameof(ICoinConfig.PuzzleNormalCoinReward));
        check.NotNegative(config.PuzzleBossCoinReward, nameof(ICoinConfig.PuzzleBossCoinReward));
        check.NotNegative(config.HintCost, nameof(ICoinConfig.HintCost));
        // A balance is a whole number; amounts near its limit would overflow after a few rewards.
        check.AtMost(config.PuzzleNormalCoinReward, MaxAmount, nameof(ICoinConfig.PuzzleNormalCoinReward));
        check.AtMost(config.PuzzleBossCoinReward, MaxAmount, nameof(ICoinConfig.PuzzleBossCoinReward));
        check.AtMost(config.HintCost, MaxAmount, nameof(ICoinConfig.HintCost));
    }
}
