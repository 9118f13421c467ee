using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Session;

/// <summary>Holds the SessionConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class SessionConfigComponent : IComponent
{
    public ISessionConfig Value = null!;
}
