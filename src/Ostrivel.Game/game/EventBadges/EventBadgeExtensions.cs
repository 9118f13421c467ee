using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.EventBadges;

/// <summary>
/// Icons, colours and names of the event badges. The configuration checks refuse short lists at load;
/// every lookup still wraps event and slot numbers and clamps tiers, so a stray number from an old
/// savegame shows a neighbouring icon instead of crashing a screen.
/// </summary>
public static class EventBadgeExtensions
{
    public static readonly string[] TierNames = ["Bronze", "Silver", "Gold"];

    public static int GetBadgeCount(this GameContext context) => context.eventBadgeConfig.Value.EventIcons.Count;

    /// <summary>The icon slot of event <paramref name="eventId"/>.</summary>
    public static int IconIdOf(this GameContext context, int eventId) => Wrap(eventId, context.GetBadgeCount());

    public static SpriteRef GetCurrentEventIcon(this GameContext context) =>
        context.GetEventIcon(context.activeEventEntity is { hasEventID: true } active ? active.eventID.Value : 0);

    public static Color GetCurrentEventIconColor(this GameContext context) => context.GetBadgeTierColor(CurrentTier(context));

    public static SpriteRef GetCurrentBadgeIcon(this GameContext context) => context.GetBadgeTierIcon(CurrentTier(context));

    public static SpriteRef GetUpcomingIcon(this GameContext context) => context.eventBadgeConfig.Value.UpcomingEventSprite;

    public static SpriteRef GetEventIcon(this GameContext context, int eventId)
    {
        var icons = context.eventBadgeConfig.Value.EventIcons;
        return icons[Wrap(eventId, icons.Count)];
    }

    public static SpriteRef GetBadgeTierIcon(this GameContext context, int tier) => Bounded(context.eventBadgeConfig.Value.BadgeTierIcons, tier);

    public static Color GetBadgeTierColor(this GameContext context, int tier) => Bounded(context.eventBadgeConfig.Value.BadgeTierColors, tier);

    public static Color GetBadgeTierTextColor(this GameContext context, int tier) => Bounded(context.eventBadgeConfig.Value.BadgeTierTextColors, tier);

    public static string GetBadgeText(this GameContext context, int tier)
    {
        if (tier < 0 || tier >= TierNames.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(tier), tier, "A badge tier is 0 (Bronze), 1 (Silver) or 2 (Gold)");
        }

        return TierNames[tier].Colorize(context.GetBadgeTierTextColor(tier));
    }

    public static string GetEventName(this GameContext context, int eventId)
    {
        var names = context.eventBadgeConfig.Value.EventNames;
        return names[Wrap(eventId, names.Count)];
    }

    /// <summary>The tier the highest completed level <paramref name="highest"/> reaches: the last threshold it meets, −1 below the first.</summary>
    public static int TierFor(IReadOnlyList<int> thresholds, int highest)
    {
        var tier = -1;
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (highest >= thresholds[i])
            {
                tier = i;
            }
        }

        return tier;
    }

    private static int CurrentTier(GameContext context) =>
        context.activeEventEntity is { hasEventTier: true } active ? active.eventTier.Value : 0;

    private static int Wrap(int value, int count) => (value % count + count) % count;

    private static T Bounded<T>(IReadOnlyList<T> values, int index) => values[Math.Clamp(index, 0, values.Count - 1)];
}
