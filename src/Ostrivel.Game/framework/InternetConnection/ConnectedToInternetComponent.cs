using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The last connection check found the internet.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ConnectedToInternetComponent : IComponent;
