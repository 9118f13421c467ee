using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.Coins;

/// <summary>Tunable coin rewards and prices.</summary>
[Config(typeof(ScriptableCoinConfig), Checks = typeof(CoinConfigRules), Order = 6)]
public interface ICoinConfig
{
    /// <summary>Coins for first completing a puzzle level of at most two moves.</summary>
    public int PuzzleNormalCoinReward { get; }

    /// <summary>Coins for first completing a puzzle level of more than two moves.</summary>
    public int PuzzleBossCoinReward { get; }

    /// <summary>Price of one hint step.</summary>
    public int HintCost { get; }
}
