namespace Ostrivel.Game.EventBadges;

/// <summary>A badge won in weekly events: the event icon it belongs to and the tier reached.</summary>
public sealed class BadgeData(int iconId, int badgeTier)
{
    public int IconId { get; set; } = iconId;

    public int BadgeTier { get; set; } = badgeTier;
}
