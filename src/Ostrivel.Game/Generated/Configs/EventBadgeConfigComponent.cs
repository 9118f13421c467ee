using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.EventBadges;

/// <summary>Holds the EventBadgeConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class EventBadgeConfigComponent : IComponent
{
    public IEventBadgeConfig Value = null!;
}
