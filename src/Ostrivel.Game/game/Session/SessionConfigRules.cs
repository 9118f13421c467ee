using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Session;

/// <summary>What the first-session check needs of its configuration.</summary>
public static class SessionConfigRules
{
    public static void Check(ISessionConfig config, ConfigChecks check) =>
        check.NotNegative(config.FirstSessionTriggerCooldown, nameof(ISessionConfig.FirstSessionTriggerCooldown));
}
