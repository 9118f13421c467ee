using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The current level is won.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class LevelCompleteComponent : IComponent;
