using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Index of the level being played.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CurrentLevelComponent : IComponent
{
    public int Value;
}
