using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Moves;

/// <summary>How a board tile is lit.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class HighlightComponent : IComponent
{
    public TileHighlight Value;
}
