using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game;

/// <summary>The game mode of the current level.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class GameModeComponent : IComponent
{
    public GameMode Value;
}
