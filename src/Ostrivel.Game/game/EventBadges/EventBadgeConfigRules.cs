using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventBadges;

/// <summary>What the badge look-ups need of the event badge configuration.</summary>
public static class EventBadgeConfigRules
{
    public static void Check(IEventBadgeConfig config, ConfigChecks check)
    {
        // Icons are taken at the event id modulo their count; names and tier entries are indexed directly.
        check.AtLeast(config.EventIcons, 1, nameof(IEventBadgeConfig.EventIcons));
        check.AsLongAs(config.EventNames, nameof(IEventBadgeConfig.EventNames), config.EventIcons, nameof(IEventBadgeConfig.EventIcons));
        check.NoBlankEntries(config.EventNames, nameof(IEventBadgeConfig.EventNames));
        check.AtLeast(config.BadgeTiers, 1, nameof(IEventBadgeConfig.BadgeTiers));
        check.Ascending(config.BadgeTiers, nameof(IEventBadgeConfig.BadgeTiers));
        check.AsLongAs(config.BadgeTierIcons, nameof(IEventBadgeConfig.BadgeTierIcons), config.BadgeTiers, nameof(IEventBadgeConfig.BadgeTiers));
        check.AsLongAs(config.BadgeTierColors, nameof(IEventBadgeConfig.BadgeTierColors), config.BadgeTiers, nameof(IEventBadgeConfig.BadgeTiers));
        check.AsLongAs(config.BadgeTierTextColors, nameof(IEventBadgeConfig.BadgeTierTextColors), config.BadgeTiers, nameof(IEventBadgeConfig.BadgeTiers));
    }
}
