using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Whole seconds left on the entity's timer.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RemainingSecondsComponent : IComponent
{
    public long Value;
}
