using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Coins;

/// <summary>Holds the CoinConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class CoinConfigComponent : IComponent
{
    public ICoinConfig Value = null!;
}
