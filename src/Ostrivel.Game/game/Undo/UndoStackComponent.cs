using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Moves;

/// <summary>The level's moves, newest on top.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class UndoStackComponent : IComponent
{
    public Stack<PieceMove> Value = null!;
}
