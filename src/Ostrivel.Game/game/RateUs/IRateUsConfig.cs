using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.RateUs;

/// <summary>Tunable values of the rate prompt.</summary>
[Config(typeof(ScriptableRateUsConfig), Checks = typeof(RateUsConfigRules), Order = 4)]
public interface IRateUsConfig
{
    /// <summary>Level indices at whose start the rate prompt opens.</summary>
    List<int> RateUsLevels { get; }
}
