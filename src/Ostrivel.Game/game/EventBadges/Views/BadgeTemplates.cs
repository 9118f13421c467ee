/*
 * Builds the node trees of the badge overview and the reward pop-up, and adds the overview button
 * and the tier strip to cards that other code supplies. Register ties the two builders to the view
 * names under which the pop-up entities are created. Each builder lays out its nodes first, then
 * adds the view component with references to them, and returns the root. Icons, colours and event
 * names are left for the views to fill in when they open or are set up.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventBadges;

/// <summary>The badge pop-up and the panel's tier strip.</summary>
public static class BadgeTemplates
{
    public const string OverviewView = "BadgeOverview";
    /// <summary>
    /// Serves as both the step between tier marks and a third of the strip's width, so the two
    /// change together.
    /// </summary>
    public const float StripSpacing = 200f;
    private const int OverviewColumns = 2;
    /// <summary>
    /// Used for the slot places and for the card height alike; if the two differed, the last row
    /// would drift out of the card. Two rows give 255 + 2 * 330 = 915.
    /// </summary>
    private const float OverviewRowHeight = 330f;

    // The title above the slots and the margin below the last row.
    private const float OverviewChrome = 255f;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register(TemplateRegistry templates, Contexts contexts)
    {
        // The name is the constant the reward system creates its view with, so the two cannot
        // drift apart.
        templates.Register(EventBadgeRewardSystem.RewardView, BuildRewardPopUp);

        // One slot per event icon, counted when the overview is first opened, after the configuration is loaded.
        templates.Register(OverviewView, () => BuildOverview(contexts.game.GetBadgeCount()));
    }

    /// <summary>The wide button that opens the badge overview.</summary>
    public static void OpenButton(RectNode card, Vector2 anchor, Vector2 position)
    {
        var (button, label) = UiParts.WideButton(card, "OpenBadges", anchor, position, new Vector2(300f, 100f), UiLook.Gold);
        label.Value = "Badges";
        // The click is wired in OpenBadgeView.Setup, so the button does nothing until that view
        // has been set up.
        button.Node.AddComponent(new OpenBadgeView { Button = button });
    }

    /// <summary>Three tier marks in a row, <paramref name="y"/> below the top of <paramref name="card"/>.</summary>
    public static void ProgressStrip(RectNode card, float y)
    {
        var strip = UiParts.Rect(card, "BadgeProgress", Top, new Vector2(0f, y), new Vector2(3 * StripSpacing, 160f), Top);
        // The array index is the tier number, which the progress view relies on when it compares
        // marks with the reached tier.
        var elements = new BadgeLevelSelectorElement[EventBadgeExtensions.TierNames.Length];
        for (var t = 0; t < elements.Length; t++)
        {
            // Tiers 0, 1 and 2 stand at x = -200, 0 and 200. The offset of one centres exactly
            // three marks, so another tier name needs a new offset and a wider strip.
            var slot = UiParts.Rect(strip, "Tier" + t, Top, new Vector2((t - 1) * StripSpacing, -80f), new Vector2(150f), Centre);
            var badge = UiParts.Box(UiParts.FillChild(slot, "Badge"), Color.Black, 75f);
            var circle = UiParts.Box(UiParts.Rect(slot, "BackgroundCircle", Centre, Vector2.Zero, new Vector2(120f), Centre), UiLook.Panel, 60f);
            var icon = UiParts.Rect(slot, "EventIcon", Centre, Vector2.Zero, new Vector2(96f), Centre).AddComponent(new Image { RaycastTarget = false });
            UiParts.Label(slot, "Name", Centre, new Vector2(0f, -100f), new Vector2(200f, 50f), 34f, UiLook.Plain, 2f).Value = EventBadgeExtensions.TierNames[t];
            elements[t] = slot.AddComponent(new BadgeLevelSelectorElement { Badge = badge, EventIcon = icon, BackgroundCircle = circle });
        }

        strip.AddComponent(new CurrentEventBadgeProgressView { Badges = elements });
    }

    private static Node BuildOverview(int slots)
    {
        // The height of 1600 holds only until the first opening, when BadgeOverview sizes the card
        // to the rows it shows.
        var (root, card, _) = PopUpParts.PopUp(OverviewView, new Vector2(1000f, 1600f));
        PopUpParts.Title(card, "Title", -90f, 72f, "Badges");
        var grid = UiParts.Rect(card, "Badges", Top, new Vector2(0f, -200f), new Vector2(900f, 1300f), Top);
        var elements = new BadgeElement[slots];
        var places = new Vector2[slots];
        for (var i = 0; i < slots; i++)
        {
            // The remainder picks the column and the whole division the row: slot 0 stands at
            // (-220, -150) and slot 3 at (220, -480). Y falls because places are measured down
            // from the top of the grid.
            places[i] = new Vector2((i % OverviewColumns - 0.5f) * 440f, -(i / OverviewColumns) * OverviewRowHeight - 150f);
            var slot = UiParts.Rect(grid, "Badge" + i, Top, places[i], new Vector2(420f, 310f), Centre);
            var badge = UiParts.Rect(slot, "Badge", Top, new Vector2(0f, -100f), new Vector2(180f), Centre).AddComponent(new Image { RaycastTarget = false, CornerRadius = 90f });
            // The icon is a child of this disc, so moving the disc moves both.
            var iconDisc = UiParts.Rect(slot, "IconDisc", Top, new Vector2(0f, -120f), new Vector2(100f), Centre);
            UiParts.Box(iconDisc, UiLook.Panel, 50f);
            var icon = UiParts.Rect(iconDisc, "EventIcon", Centre, Vector2.Zero, new Vector2(76f), Centre).AddComponent(new Image { RaycastTarget = false });
            var name = UiParts.Label(slot, "EventName", Top, new Vector2(0f, -220f), new Vector2(420f, 50f), 38f, UiLook.Plain, 2f);
            var tier = UiParts.Label(slot, "BadgeName", Top, new Vector2(0f, -272f), new Vector2(420f, 50f), 36f, UiLook.Plain, 2f);
            elements[i] = slot.AddComponent(new BadgeElement { EventIcon = icon, IconBackground = iconDisc, Badge = badge, EventName = name, BadgeName = tier });
        }

        // Badges is indexed by icon id but Places by display order. They coincide only as built
        // here; on opening, the shown slots are moved up into the first places.
        var view = root.AddComponent(new BadgeOverview
        {
            Badges = elements,
            Places = places,
            Card = card,
            Columns = OverviewColumns,
            CardHeight = rows => OverviewChrome + (rows * OverviewRowHeight),
        });
        // Comes after the view and every slot have been attached, so the finished tree is what
        // gets searched.
        view.CollectChildViews();
        return root;
    }

    private static Node BuildRewardPopUp()
    {
        var (root, card, _) = PopUpParts.PopUp(EventBadgeRewardSystem.RewardView, new Vector2(900f, 1000f));
        PopUpParts.Title(card, "Title", -110f, 72f, "New badge!");
        // The badge and icon images get no picture here; EventBadgeRewardView sets them from the
        // running event.
        var badgeNode = UiParts.Rect(card, "BadgeIcon", Top, new Vector2(0f, -380f), new Vector2(300f), Centre);
        var badge = badgeNode.AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        // Hangs from the badge node, 42 below its centre, so it follows the badge if that is
        // moved.
        var disc = UiParts.Rect(badgeNode, "IconDisc", Centre, new Vector2(0f, -42f), new Vector2(120f), Centre);
        UiParts.Box(disc, UiLook.Panel, 60f);
        var icon = UiParts.Rect(disc, "EventIcon", Centre, Vector2.Zero, new Vector2(90f), Centre).AddComponent(new Image { RaycastTarget = false });
        var textNode = UiParts.Rect(card, "RewardText", Top, new Vector2(0f, -640f), new Vector2(800f, 200f), Top);
        var text = textNode.AddComponent(new Text { FontSize = 46f, Color = Color.White, WordWrap = true, Align = TextAlign.Center });
        var (okay, okayLabel) = UiParts.WideButton(card, "OkayButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 140f), UiLook.Go);
        okayLabel.Value = "Okay";
        var view = root.AddComponent(new EventBadgeRewardView { RewardText = text, OkayButton = okay, BadgeIcon = badge, EventIcon = icon });
        view.CollectChildViews();
        return root;
    }
}
