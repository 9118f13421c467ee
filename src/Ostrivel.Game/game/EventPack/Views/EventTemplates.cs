/*
 * Builds the node trees of the event's four screens and registers a builder for each under its
 * view name. A builder lays out the nodes, adds the view component, hands it the labels, images
 * and buttons it drives, and collects the child views last. Labels created without text, and the
 * event icons, are filled by those views from game state. Sizes and offsets are canvas units, with
 * y pointing up, so offsets from a top anchor are negative.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventPack;

/// <summary>The event's screens on the 1080 by 1920 canvas: the button and countdown on the play screen, the panel, the end and reward screens.</summary>
public static class EventTemplates
{
    public const string HudView = "EventHudView";

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Builders are registered rather than finished trees. The panel and end builders capture the
    /// level store because their views need the number of levels in the event pack.
    /// </summary>
    public static void Register(TemplateRegistry templates, LevelStore levels)
    {
        templates.Register(HudView, BuildHud);
        templates.Register(EventScreens.PanelView, () => BuildPanel(levels));
        templates.Register(EventScreens.EndView, () => BuildEnd(levels));
        templates.Register(EventScreens.RewardView, BuildReward);
    }

    public static Image EventIcon(RectNode parent, float y, float size)
    {
        var node = UiParts.Rect(parent, "EventIcon", Top, new Vector2(0f, y), new Vector2(size), Centre);
        // The icon is decoration and takes no raycasts, so it cannot catch clicks meant for
        // something beneath it.
        return node.AddComponent(new Image { Color = Color.White, RaycastTarget = false });
    }

    private static Node BuildHud()
    {
        var root = new RectNode(HudView);
        root.FillParent();
        var buttonRoot = UiParts.Rect(root, "EventButton", new Vector2(0f, 1f), new Vector2(130f, -420f), new Vector2(150f), Centre);
        var group = buttonRoot.AddComponent(new CanvasGroup());
        var face = UiParts.Rect(buttonRoot, "Face", Centre, Vector2.Zero, new Vector2(150f));
        // The face is the part that receives clicks; the icon above it lets them through.
        UiParts.Box(face, UiLook.Cream, 75f, raycast: true);
        var iconNode = UiParts.Rect(face, "Icon", Centre, Vector2.Zero, new Vector2(110f), Centre);
        var icon = iconNode.AddComponent(new Image { Color = UiLook.ButtonIcon, RaycastTarget = false });
        var button = buttonRoot.AddComponent(new IconButton { AnimatedTransform = face, CanvasGroup = group });
        // Centred 105 below the button's middle and 56 high, it spans 77 to 133 below, just clear
        // of the face, which ends at 75. EventButtonView switches it on only while an event is
        // active, and the countdown inside goes with it.
        var timerBackground = UiParts.Rect(buttonRoot, "TimerBackground", Centre, new Vector2(0f, -105f), new Vector2(230f, 56f), Centre);
        UiParts.Box(timerBackground, EventExtensions.RemainingTimeActiveColor, 28f);
        var timer = UiParts.Label(timerBackground, "Timer", Centre, Vector2.Zero, new Vector2(230f, 56f), 34f, UiLook.Plain, 2f);
        // No band is given, so the view leaves the label's style as built here and changes only
        // its text and visibility.
        timer.Node.AddComponent(new EventTimerView { Timer = timer, IsBubble = true });
        buttonRoot.AddComponent(new EventButtonView { Button = button, TimerBackground = timerBackground, Icon = icon });
        var view = root.AddComponent(new HudAnchorView());
        // Collected after the timer and button views have been added, so both are already in the
        // tree.
        view.CollectChildViews();
        return root;
    }

    private static Node BuildPanel(LevelStore levels)
    {
        var (root, card, close) = PopUpParts.PopUp(EventScreens.PanelView, new Vector2(1060f, 1640f));
        var gradient = UiParts.Rect(card, "Gradient", Top, Vector2.Zero, new Vector2(1060f, 420f), Top);
        var upper = UiParts.Box(gradient, Color.White, 48f);
        // The lower band covers the bottom 180 of the gradient's 420, leaving 240 of the upper
        // colour in view. Both are white until EventGradientView tints them.
        var lowerNode = UiParts.Rect(gradient, "Lower", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1060f, 180f), new Vector2(0.5f, 0f));
        var lower = UiParts.Box(lowerNode, Color.White, 0f);
        gradient.AddComponent(new EventGradientView { Image = upper, LowerImage = lower });
        PopUpParts.Title(card, "Title", -70f, 72f, "Weekly Event");
        var icon = EventIcon(card, -260f, 220f);
        var progress = PopUpParts.Title(card, "EventProgress", -420f, 64f);
        var timerNode = UiParts.Rect(card, "Timer", Top, new Vector2(0f, -520f), new Vector2(640f, 76f));
        var timerBand = UiParts.Box(timerNode, UiLook.LightPill, 38f);
        var timer = StyledLabel.Create(timerNode, 44f, EventTimerView.OnLight, 0f);
        // The view sits on the band's own node, so with no event running or announced the band
        // disappears together with the countdown. It also recolours band and text as a pair to
        // keep the text readable.
        timerNode.AddComponent(new EventTimerView { Timer = timer, IsBubble = false, Band = timerBand });
        BadgeTemplates.ProgressStrip(card, -640f);
        BadgeTemplates.OpenButton(card, Top, new Vector2(340f, -420f));
        // The list starts 880 below the top of a card 1640 high, which leaves 760. At the list's
        // scale of 0.6 that holds about 1266 units of unscaled content; a taller list would run
        // past the card.
        BuildLevelList(card, -880f, levels);
        var view = root.AddComponent(new EventPanelView { EventProgress = progress, EventIcon = icon, Levels = levels });

        // The close button goes above the gradient band that covers the card's top.
        close.Node.SetAsLastSibling();
        view.CollectChildViews();
        return root;
    }

    /// <summary>
    /// The pack's levels on one page of the level selector, shrunk so the whole list fits under the
    /// header: canvas content is not clipped, so a list taller than its place would scroll over it.
    /// </summary>
    private static void BuildLevelList(RectNode card, float top, LevelStore levels)
    {
        const float scale = 0.6f;
        var page = LevelSelectorTemplate.BuildPage();
        // The height comes from the page's own content, so holder and page match the list that was
        // actually built.
        var height = page.ListContent.SizeDelta.Y;
        var holder = UiParts.Rect(card, "LevelSelector", Top, new Vector2(0f, top), new Vector2(PageView.ReferenceWidth, height), Top);
        // Scaling the holder leaves the page's inner layout at its reference width. The holder's
        // pivot is its top edge, so the list shrinks towards the header and its top stays in
        // place.
        holder.LocalScale = new Vector3(scale, scale, 1f);
        page.Transform.Place(Top, Vector2.Zero, new Vector2(PageView.ReferenceWidth, height), Top);
        holder.AddChild(page.Node);
        holder.AddComponent(new EventLevelSelectorView { PageView = page, Levels = levels });
    }

    private static Node BuildEnd(LevelStore levels)
    {
        // This overload also returns the open-close view, which EventEndView needs to hold the
        // screen back behind the reward.
        var (root, card, close) = PopUpParts.PopUp(EventScreens.EndView, new Vector2(900f, 1000f), out var openClose);
        // "Congratulations" and "Event has ended!" keep their own colours, which read on white only.
        var band = UiParts.Rect(card, "EndBand", Top, new Vector2(0f, -110f), new Vector2(700f, 120f));
        UiParts.Box(band, UiLook.LightPill, 60f);
        var endText = UiParts.Label(band, "EndText", Centre, Vector2.Zero, new Vector2(680f, 115f), 68f, EventTimerView.OnLight, 0f);
        var icon = EventIcon(card, -360f, 260f);
        PopUpParts.Title(card, "CompletedCaption", -560f, 44f, "Levels completed");
        // Left empty here; EventEndView writes the count when the screen opens.
        var completed = PopUpParts.Title(card, "CompletedLevelsLabel", -650f, 72f);
        var (okay, okayLabel) = UiParts.WideButton(card, "OkayButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 140f), UiLook.Go);
        okayLabel.Value = "Okay";
        // Okay and close are both handed over and run the same handler, so either one leads back
        // to the puzzles.
        var view = root.AddComponent(new EventEndView { OpenClose = openClose, OkayButton = okay, CloseButton = close, EndText = endText, CompletedLevelsLabel = completed, EventIcon = icon, Levels = levels });
        view.CollectChildViews();
        return root;
    }

    private static Node BuildReward()
    {
        var (root, card, close) = PopUpParts.PopUp(EventScreens.RewardView, new Vector2(900f, 1000f));
        PopUpParts.Title(card, "Title", -110f, 72f, "Event complete!");
        var icon = EventIcon(card, -360f, 260f);
        var amountRow = UiParts.Rect(card, "Reward", Top, new Vector2(0f, -600f), new Vector2(400f, 110f), Centre);
        UiParts.Box(amountRow, UiLook.Pill, 55f);
        UiParts.Icon(UiParts.Rect(amountRow, "CoinSlot", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(90f), Centre), UiIcons.Coin, new Vector2(90f), Color.White);
        // The coin is centred 70 from the left of the 400-wide row and reaches to 115, so the
        // amount is shifted 40 right of the middle to make room for it.
        var amount = UiParts.Label(amountRow, "RewardAmount", Centre, new Vector2(40f, 0f), new Vector2(260f, 110f), 72f, new LabelStyle(UiLook.Gold, UiLook.Ink));
        var (okay, okayLabel) = UiParts.WideButton(card, "OkayButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 140f), UiLook.Go);
        okayLabel.Value = "Collect";
        // The view fills in amount and icon when linked and again at each opening; both buttons
        // collect.
        var view = root.AddComponent(new EventRewardView { RewardAmount = amount, OkayButton = okay, CloseButton = close, EventIcon = icon });
        view.CollectChildViews();
        return root;
    }
}

/// <summary>The play screen's event overlay; its child views do the work.</summary>
public sealed class HudAnchorView : Framework.AssetLoading.TovarnView;
