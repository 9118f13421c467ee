using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Coins of the daily reward waiting to be collected.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class DailyRewardComponent : IComponent
{
    public int Value;
}
