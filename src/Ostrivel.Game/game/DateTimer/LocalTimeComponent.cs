using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The entity's end date is local time, not UTC.</summary>
[Game]
public sealed class LocalTimeComponent : IComponent;
