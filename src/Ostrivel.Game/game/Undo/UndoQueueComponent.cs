using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Moves;

/// <summary>Moves waiting to be taken back.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class UndoQueueComponent : IComponent
{
    public Queue<PieceMove> Value = null!;
}
