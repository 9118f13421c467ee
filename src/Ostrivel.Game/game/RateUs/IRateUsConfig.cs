using Ostrivel.Ecs.Attributes;

namespace Ostrivel.Game.RateUs;

/// <summary>Tunable values of the rate prompt.</summary>
[Config]
public interface IRateUsConfig
{
    /// <summary>Level indices at whose start the rate prompt opens.</summary>
    List<int> RateUsLevels { get; }
}
