using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Today's daily level is solved.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class DailyLevelCompleteComponent : IComponent;
