using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.RateUs;

/// <summary>Tunable values of the rate prompt, and the game's pages the settings open.</summary>
[Config(typeof(ScriptableRateUsConfig), Checks = typeof(RateUsConfigRules), Order = 4)]
public interface IRateUsConfig
{
    /// <summary>Level indices at whose start the rate prompt opens.</summary>
    public List<int> RateUsLevels { get; }

    /// <summary>The https page where the game is rated; the desktop has no store app, so this is the game's web page.</summary>
    public string StorePageUrl { get; }

    /// <summary>The support address the settings' mail entry writes to.</summary>
    public string SupportMailAddress { get; }
}
