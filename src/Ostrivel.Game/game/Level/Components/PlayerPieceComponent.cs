using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the player's pieces.</summary>
[Game]
public sealed class PlayerPieceComponent : IComponent;
