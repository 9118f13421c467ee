using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.Session;

/// <summary>Tunable values of the session.</summary>
[Config(typeof(ScriptableSessionConfig), Checks = typeof(SessionConfigRules), Order = 1)]
public interface ISessionConfig
{
    /// <summary>Seconds after the first opening of the game during which the player is in the first session.</summary>
    public int FirstSessionTriggerCooldown { get; }
}
