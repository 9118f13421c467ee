using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Ads;

/// <summary>Holds the ServiceConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class ServiceConfigComponent : IComponent
{
    public IServiceConfig Value = null!;
}
