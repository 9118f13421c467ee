using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Coins;

/// <summary>What the coin systems need of their configuration.</summary>
public static class CoinConfigRules
{
    public static void Check(ICoinConfig config, ConfigChecks check)
    {
        // A negative price would pay the player for a hint, a negative reward would take coins away.
        check.NotNegative(config.PuzzleNormalCoinReward, nameof(ICoinConfig.PuzzleNormalCoinReward));
        check.NotNegative(config.PuzzleBossCoinReward, nameof(ICoinConfig.PuzzleBossCoinReward));
        check.NotNegative(config.HintCost, nameof(ICoinConfig.HintCost));
    }
}
