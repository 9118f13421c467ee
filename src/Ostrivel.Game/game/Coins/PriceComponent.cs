using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Coin price of a buyable entity.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PriceComponent : IComponent
{
    public int Value;
}
