using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the piece the player has picked up.</summary>
[Game]
[Unique]
public sealed class ActivePieceComponent : IComponent;
