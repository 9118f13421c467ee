using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The weekly event is unlocked.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EventFeatureUnlocked : IComponent;
