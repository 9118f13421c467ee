using Ostrivel.Ecs.Attributes;

namespace Ostrivel.Game.Session;

/// <summary>Tunable values of the session.</summary>
[Config]
public interface ISessionConfig
{
    /// <summary>Seconds after the first opening of the game during which the player is in the first session.</summary>
    int FirstSessionTriggerCooldown { get; }
}
