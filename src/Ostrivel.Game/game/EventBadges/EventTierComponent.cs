using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The badge tier reached in the running event, -1 below the first.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class EventTierComponent : IComponent
{
    public int Value;
}
