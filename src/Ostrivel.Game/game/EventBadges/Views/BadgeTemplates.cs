using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Ui;

namespace Ostrivel.Game.EventBadges;

/// <summary>The badge pop-up and the panel's tier strip.</summary>
public static class BadgeTemplates
{
    public const float StripSpacing = 200f;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register(TemplateRegistry templates) => templates.Register(EventBadgeRewardSystem.RewardView, BuildRewardPopUp);

    /// <summary>Three tier marks in a row, <paramref name="y"/> below the top of <paramref name="card"/>.</summary>
    public static void ProgressStrip(RectNode card, float y)
    {
        var strip = UiParts.Rect(card, "BadgeProgress", Top, new Vector2(0f, y), new Vector2(3 * StripSpacing, 160f), Top);
        var elements = new BadgeLevelSelectorElement[EventBadgeExtensions.TierNames.Length];
        for (var t = 0; t < elements.Length; t++)
        {
            var slot = UiParts.Rect(strip, "Tier" + t, Top, new Vector2((t - 1) * StripSpacing, -80f), new Vector2(150f), Centre);
            var badge = UiParts.Box(UiParts.FillChild(slot, "Badge"), Color.Black, 75f);
            var circle = UiParts.Box(UiParts.Rect(slot, "BackgroundCircle", Centre, Vector2.Zero, new Vector2(120f), Centre), UiLook.Panel, 60f);
            var icon = UiParts.Rect(slot, "EventIcon", Centre, Vector2.Zero, new Vector2(96f), Centre).AddComponent(new Image { RaycastTarget = false });
            UiParts.Label(slot, "Name", Centre, new Vector2(0f, -100f), new Vector2(200f, 50f), 34f, UiLook.Plain, 2f).Value = EventBadgeExtensions.TierNames[t];
            elements[t] = slot.AddComponent(new BadgeLevelSelectorElement { Badge = badge, EventIcon = icon, BackgroundCircle = circle });
        }

        strip.AddComponent(new CurrentEventBadgeProgressView { Badges = elements });
    }

    private static Node BuildRewardPopUp()
    {
        var (root, card, _) = EventTemplates.PopUp(EventBadgeRewardSystem.RewardView, new Vector2(900f, 1000f));
        EventTemplates.Title(card, "Title", -110f, 72f, "New badge!");
        var badgeNode = UiParts.Rect(card, "BadgeIcon", Top, new Vector2(0f, -380f), new Vector2(300f), Centre);
        var badge = badgeNode.AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        var icon = UiParts.Rect(badgeNode, "EventIcon", Centre, Vector2.Zero, new Vector2(180f), Centre).AddComponent(new Image { RaycastTarget = false });
        var textNode = UiParts.Rect(card, "RewardText", Top, new Vector2(0f, -640f), new Vector2(800f, 200f), Top);
        var text = StyledLabel.Create(textNode, 46f, UiLook.Plain, 3f);
        var (okay, okayLabel) = UiParts.WideButton(card, "OkayButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 140f), UiLook.Go);
        okayLabel.Value = "Okay";
        var view = root.AddComponent(new EventBadgeRewardView { RewardText = text, OkayButton = okay, BadgeIcon = badge, EventIcon = icon });
        view.CollectChildViews();
        return root;
    }
}
