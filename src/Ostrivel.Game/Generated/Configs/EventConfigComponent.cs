using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.EventPack;

/// <summary>Holds the EventConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class EventConfigComponent : IComponent
{
    public IEventConfig Value = null!;
}
