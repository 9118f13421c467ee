using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the opponent's side entity.</summary>
[Game]
[Unique]
public sealed class EnemyComponent : IComponent;
