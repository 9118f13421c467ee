using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The kind of a piece; the multi index finds the pieces of a kind.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PieceTypeComponent : IComponent
{
    [EntityIndex]
    public PieceType Value;
}
