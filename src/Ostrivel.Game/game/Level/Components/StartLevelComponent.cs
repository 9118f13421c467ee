using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game;

/// <summary>Request to start a level in a game mode.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 18)]
[Event(EventTarget.Any)]
public sealed class StartLevelComponent : IComponent
{
    public int LevelIdx;
    public GameMode GameMode;
}
