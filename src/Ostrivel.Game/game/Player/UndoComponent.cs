using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The side's move is being taken back.</summary>
[Game]
public sealed class UndoComponent : IComponent;
