using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the player's side entity.</summary>
[Game]
[Unique]
public sealed class PlayerComponent : IComponent;
