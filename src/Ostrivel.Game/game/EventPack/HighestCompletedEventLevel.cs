using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The highest completed level of the running weekly event.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class HighestCompletedEventLevel : IComponent
{
    public int Value;
}
