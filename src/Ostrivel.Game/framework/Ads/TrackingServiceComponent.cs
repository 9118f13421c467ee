using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Tracking;

/// <summary>The tracking service that forwards analytics calls to every tracker.</summary>
[Service]
[Unique]
public sealed class TrackingServiceComponent : IComponent
{
    public ITracker Value = null!;
}
