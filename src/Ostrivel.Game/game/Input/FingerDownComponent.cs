using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The pointer is held down on the board.</summary>
[Game]
[Unique]
public sealed class FingerDownComponent : IComponent;
