using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: the mate search's best line, if it found one.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EditorMoveInfoComponent : IComponent
{
    public bool HasMove;
    public List<MoveData> Moves = null!;
}
