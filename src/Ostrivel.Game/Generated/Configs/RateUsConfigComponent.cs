using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.RateUs;

/// <summary>Holds the RateUsConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class RateUsConfigComponent : IComponent
{
    public IRateUsConfig Value = null!;
}
