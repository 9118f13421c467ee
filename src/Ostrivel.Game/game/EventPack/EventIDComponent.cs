using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Identifier of a running or announced weekly event.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class EventIDComponent : IComponent
{
    public int Value;
}
