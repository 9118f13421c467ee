/*
 * Shows the running event's badge progress, in a pop-up for a new badge and in a strip of tier
 * marks on the event panel. The pop-up reads the current state afresh when it is linked and at
 * each opening. The strip listens for changes of tier and event id and for the event's removal,
 * and calls its own handlers once during setup to draw the state that already exists. Each mark is
 * a BadgeLevelSelectorElement that only switches between earned and unearned looks.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.EventBadges;

/// <summary>The pop-up for a bronze or silver badge won in the running event.</summary>
public sealed class EventBadgeRewardView : TovarnView, IOpenListener
{
    public Text RewardText { get; set; } = null!;

    public IconButton OkayButton { get; set; } = null!;

    public Image BadgeIcon { get; set; } = null!;

    public Image EventIcon { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddOpenListener(this);
        // Closing only clears the flag; the entity stays, which lets the reward system open the
        // same pop-up again.
        OkayButton.AddClickListener(() => _linkedEntity.isOpen = false);
        // Draws at once, so the content does not depend on a later open signal.
        Refresh();
    }

    public void OnOpen(GameEntity entity) => Refresh();

    /// <summary>
    /// Every tier but 0 reads as Silver, which fits because the reward system opens the pop-up for
    /// tiers 0 and 1 only.
    /// </summary>
    public static string TextFor(int tier) =>
        "You\u2019ve earned the " + (tier == 0 ? "Bronze" : "Silver") + " Badge! Keep playing to earn the other badges!";

    private void Refresh()
    {
        var game = _contexts.game;
        // With no running event the pop-up keeps what it showed before.
        if (game.activeEventEntity is not { } running)
        {
            return;
        }

        RewardText.Value = TextFor(running.hasEventTier ? running.eventTier.Value : 0);
        UiIcons.Show(BadgeIcon, game.GetCurrentBadgeIcon().Name);
        UiIcons.Show(EventIcon, game.GetCurrentEventIcon().Name);
        EventIcon.Color = game.GetCurrentEventIconColor();
    }
}

/// <summary>One tier's mark on the event panel's progress strip.</summary>
public sealed class BadgeLevelSelectorElement : Behaviour
{
    public Image Badge { get; set; } = null!;

    public Image EventIcon { get; set; } = null!;

    public Image BackgroundCircle { get; set; } = null!;

    /// <summary>
    /// Must be set before SetActive(true), which copies it to the badge; a later change shows only
    /// at the next call.
    /// </summary>
    public Color TierColor { get; set; } = Color.White;

    public const float UnearnedAlpha = 0.35f;

    public void SetActive(bool active)
    {
        EventIcon.Node.SetActive(active);
        BackgroundCircle.Node.SetActive(active);
        // An unearned tier is a black slot, kept faint so three of them do not weigh on the panel.
        Badge.Color = active ? TierColor : Color.Black.WithAlpha(UnearnedAlpha);
    }
}

/// <summary>The tiers reached in the running event, shown on the panel.</summary>
public sealed class CurrentEventBadgeProgressView : TovarnChildView, IAnyEventTierListener, IAnyEventIDListener, IAnyActiveEventRemovedListener
{
    public BadgeLevelSelectorElement[] Badges { get; set; } = [];

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyEventTierListener(this);
        e.AddAnyEventIDListener(this);
        e.AddAnyActiveEventRemovedListener(this);
        var running = contexts.game.activeEventEntity;
        // A missing event or tier counts as -1, which leaves every mark unearned.
        OnAnyEventTier(e, running is { hasEventTier: true } ? running.eventTier.Value : -1);
        if (running is { hasEventID: true })
        {
            OnAnyEventID(running, running.eventID.Value);
        }
    }

    /// <summary>
    /// The entity is not read, which is why Setup may pass its own instead of the event's.
    /// </summary>
    public void OnAnyEventTier(GameEntity entity, int value)
    {
        var game = _contexts.game;
        for (var t = 0; t < Badges.Length; t++)
        {
            Badges[t].TierColor = game.GetBadgeTierColor(t);
            Badges[t].EventIcon.Color = game.GetBadgeTierColor(t);
            // Marks up to the reached tier light up: a value of 1 lights marks 0 and 1 and leaves
            // 2 dark.
            Badges[t].SetActive(value >= t);
        }
    }

    public void OnAnyEventID(GameEntity entity, int value)
    {
        // All marks share the event's one icon and differ only in their tier colour.
        var icon = _contexts.game.GetEventIcon(value).Name;
        foreach (var badge in Badges)
        {
            UiIcons.Show(badge.EventIcon, icon);
        }
    }

    /// <summary>
    /// Reuses the tier handler with -1, which hides the icons; their pictures stay until the next
    /// event id arrives.
    /// </summary>
    public void OnAnyActiveEventRemoved(GameEntity entity) => OnAnyEventTier(entity, -1);
}
