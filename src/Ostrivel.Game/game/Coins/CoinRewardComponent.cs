using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Coins the entity pays when collected.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class CoinRewardComponent : IComponent
{
    public int Value;
}
