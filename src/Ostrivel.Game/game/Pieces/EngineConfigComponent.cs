using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The solver configuration of the current level.</summary>
[Game]
[Unique]
public sealed class EngineConfigComponent : IComponent
{
    public ChessSolverConfig Value;
}
