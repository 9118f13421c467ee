using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the event end screen's entity, so a run-out and a reward reopen one screen instead of stacking new ones.</summary>
[Game]
[Unique]
public sealed class EventEndScreenComponent : IComponent;
