/*
 * Builds the play screen's node tree in code and hangs the views on it. Register stores a factory
 * under the name GameUiView also uses, and the factory calls Build with the game's clock. Build
 * lays out the top, then the bottom controls, the win panel and the black fade, passing the parts
 * each view needs into its properties. GameUiView comes last because it takes references from
 * several of these steps. Nothing here reads game state; the views do that once they are linked.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Hints;
using Ostrivel.Game.LevelEditor.Views;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Settings;
using Ostrivel.Game.Shop;

namespace Ostrivel.Game.PlayScreen;

/// <summary>
/// The play screen on the 1080 by 1920 canvas: the level label, the move line and the coins at the
/// top; daily or exit, undo and hint at the bottom above the banner strip; the panel after a win in
/// their place. The middle stays free for the board, which the world camera draws behind the canvas.
/// </summary>
public static class GameUiTemplate
{
    /// <summary>
    /// Height of the bottom buttons above the lower edge of BottomUi, which is 600 high, so they
    /// sit halfway up.
    /// </summary>
    private const float ButtonRow = 300f;
    /// <summary>
    /// Distance between neighbouring bottom buttons: they stand at x = -320, 0 and 320 from the
    /// centre.
    /// </summary>
    private const float ButtonGap = 320f;
    /// <summary>
    /// Anchors are fractions of the parent, with y running from 0 at the bottom to 1 at the top, so
    /// offsets from Top are negative to go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f);

    public static void Register(TemplateRegistry templates, TimeProvider time) => templates.Register(GameUiView.TemplateName, () => Build(time));

    public static Node Build(TimeProvider time)
    {
        var root = new RectNode(GameUiView.TemplateName);
        root.FillParent();

        var level = UiParts.Rect(root, "CurrentLevel", Top, new Vector2(0f, -120f), new Vector2(900f, 90f));
        var levelLabel = StyledLabel.Create(UiParts.FillChild(level, "LevelLabel"), 56f, UiLook.Plain, 5f);
        // The clock matters for the daily label only while there is no savegame to take the
        // opening date from.
        level.AddComponent(new CurrentLevelView { LevelLabel = levelLabel, Time = time });

        var levels = UiParts.RoundButton(root, "OpenLevelSelectorButton", UiIcons.Levels, new Vector2(0f, 1f), new Vector2(232f, -86f), 112f);
        levels.Node.AddComponent(new OpenLevelSelectorView { OpenButton = levels });

        BuildMoveLine(root);
        var coinLabel = BuildCoins(root);
        BuildMetaButtons(root);

        // The bottom pivot stands this area on the canvas edge. Its buttons share one CanvasGroup,
        // so GameUiView can fade and disable them together.
        var bottom = UiParts.Rect(root, "BottomUi", Bottom, Vector2.Zero, new Vector2(1080f, 600f), Bottom);
        var bottomGroup = bottom.AddComponent(new CanvasGroup());
        // Daily and exit take the same place on purpose. GameUiView shows the first in puzzle mode
        // and the second in daily or event mode, conditions that exclude each other.
        var daily = UiParts.RoundButton(bottom, "DailyLevelButton", UiIcons.Daily, Bottom, new Vector2(-ButtonGap, ButtonRow));
        Caption(daily.Node, "Daily");
        // Anchored at 85% of the button's width and height, so the badge sits on its upper right.
        // The corner radius of 28 is half of 56, which makes it a circle.
        var notification = UiParts.Rect(daily.Node, "DailyLevelNotification", new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(56f), Centre);
        UiParts.Box(notification, UiLook.Alert, 28f);
        UiParts.Label(notification, "Mark", Centre, Vector2.Zero, new Vector2(56f), 40f, new LabelStyle(Color.White, UiLook.Alert), 1f).Value = "!";
        notification.AddComponent(new NotificationBubbleView());
        var exit = UiParts.RoundButton(bottom, "ExitButton", UiIcons.Exit, Bottom, new Vector2(-ButtonGap, ButtonRow));
        Caption(exit.Node, "Puzzles");

        var undoButton = UiParts.RoundButton(bottom, "UndoButton", UiIcons.Undo, Bottom, new Vector2(0f, ButtonRow));
        Caption(undoButton.Node, "Undo");
        undoButton.Node.AddComponent(new UndoUiView { UndoButton = undoButton });

        var hint = UiParts.RoundButton(bottom, "HintButton", UiIcons.Hint, Bottom, new Vector2(ButtonGap, ButtonRow));
        // The price hangs 130 below the button's centre, level with the captions of its
        // neighbours, so the hint button gets no caption.
        var price = UiParts.CoinTag(hint.Node, "Price", Centre, new Vector2(0f, -130f), new Vector2(170f, 64f), 40f);
        hint.Node.AddComponent(new HintUiView { HintButton = hint, Reward = price });

        // Two views share this button and label: GameUiView starts the next level on a click, and
        // LevelCompleteCoinRewardView collects the coins on the same click.
        var (next, nextLabel) = BuildWinPanel(root, out var nextGroup);
        // Rewards that fly (the shop's free coins, the daily reward) are collected on screens in the middle.
        coinLabel.Node.Parent!.AddComponent(new CoinParticlesView { CoinLabel = coinLabel });

        // The play screen makes way for the level editor while it is open.
        root.AddComponent(new DiableOnLevelEditorView());

        // Added after the root's other children because it has to cover them all. It starts
        // transparent and lets taps through until GameUiView runs a fade.
        var fade = UiParts.FillChild(root, "FadeBlack");
        var fadeImage = fade.AddComponent(new Image { Color = Color.Black.WithAlpha(0f), RaycastTarget = false });

        // GameUiView uses these properties without null checks as soon as it is linked, so each
        // one must be set here.
        var view = root.AddComponent(new GameUiView
        {
            DailyLevelButton = daily,
            ExitButton = exit,
            NextLevelButton = next,
            DailyLevelNotification = notification,
            FadeBlackImage = fadeImage,
            NextLevelButtonLabel = nextLabel,
            BottomUiCanvasGroup = bottomGroup,
            NextLevelCanvasGroup = nextGroup,
        });
        // Called when the whole tree stands, so that child views such as UndoUiView are already
        // attached.
        view.CollectChildViews();
        return root;
    }

    private static void BuildMoveLine(RectNode root)
    {
        var line = UiParts.Rect(root, "MoveLine", Top, new Vector2(0f, -245f), new Vector2(1000f, 120f));
        // The labels get a node of their own because MoveCountView arranges the children of Row.
        // The dots stay outside it and so are never measured as part of the text.
        var row = UiParts.Rect(line, "Row", Centre, Vector2.Zero, new Vector2(1000f, 120f));
        // The positions and widths of both labels are provisional: MoveCountView replaces them
        // with measured ones whenever it shows a text.
        var phrase = UiParts.Label(row, "MovePhraseLabel", Centre, Vector2.Zero, new Vector2(400f, 120f), 84f, UiLook.Plain, 7f);
        var count = UiParts.Label(row, "MoveCountLabel", Centre, Vector2.Zero, new Vector2(160f, 120f), 84f, UiLook.Calm, 7f);

        var dots = UiParts.Rect(line, "WaitingDots", Centre, new Vector2(0f, -95f), new Vector2(200f, 50f));
        var images = new Image[3];
        // The ring centres fall at x = -56, 0 and 56, so rings 42 wide leave 14 between them.
        for (var i = 0; i < images.Length; i++)
        {
            // A dark ring behind each dot keeps it visible on the bright event backdrops.
            var ring = UiParts.Rect(dots, "Ring" + i, Centre, new Vector2((i - 1) * 56f, 0f), new Vector2(42f));
            UiParts.Box(ring, UiLook.Ink.WithAlpha(0.45f), 21f);
            // The dot is a child of the ring, leaving a rim of 5 at full size. The animation
            // scales the dot and not the ring.
            var dot = UiParts.Rect(ring, "Dot", Centre, Vector2.Zero, new Vector2(32f));
            images[i] = UiParts.Box(dot, Color.White, 16f);
        }

        var animation = dots.AddComponent(new WaitingDotsAnimation { Images = images });
        // Hidden until MoveCountView finds that the opponent is thinking; switching this node on
        // and off also starts and stops the animation.
        dots.SetActive(false);
        line.AddComponent(new MoveCountView { MovePhraseLabel = phrase, MoveCountLabel = count, WaitingDotsAnimation = animation, Row = row });
    }

    /// <summary>Settings and the daily reward at the top left, the shop beside the coins.</summary>
    private static void BuildMetaButtons(RectNode root)
    {
        var topLeft = new Vector2(0f, 1f);
        // Centred 136 to the left of the level selector button; at a width of 112 each, 24 stays
        // free between them.
        var settings = UiParts.RoundButton(root, "SettingsButton", UiIcons.Settings, topLeft, new Vector2(96f, -86f), 112f);
        settings.Node.AddComponent(new OpenSettingsView { Button = settings });
        var shop = UiParts.RoundButton(root, "ShopButton", UiIcons.Shop, new Vector2(1f, 1f), new Vector2(-400f, -86f), 112f);
        shop.Node.AddComponent(new OpenShopView { OpenButton = shop });
        var daily = UiParts.RoundButton(root, "DailyRewardButton", UiIcons.Gift, topLeft, new Vector2(96f, -236f), 112f);
        // The path relies on the node names RoundButton gives its parts, so a rename there must be
        // repeated here. Only the icon wiggles.
        daily.Node.Find("Face/GiftIcon")!.AddComponent(new Wiggle());
        daily.Node.AddComponent(new DailyRewardButtonView { Button = daily });
    }

    private static Text BuildCoins(RectNode root)
    {
        // Pivot and anchor are both the top right corner, so the pill covers 300 to 40 from the
        // right edge. The shop button ends at 344, which leaves 44 between them.
        var pill = UiParts.Rect(root, "Coins", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(260f, 92f), new Vector2(1f, 1f));
        UiParts.Box(pill, UiLook.Pill, 46f);
        var coin = UiParts.Rect(pill, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(68f), Centre);
        coin.AddComponent(new Image { RaycastTarget = false });
        coin.AddComponent(new IconImage { Icon = UiIcons.Coin });
        // The left pivot makes the text start at 100, clear of the coin, which covers 16 to 84.
        var amount = UiParts.Rect(pill, "CoinLabel", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(150f, 80f), new Vector2(0f, 0.5f));
        return amount.AddComponent(new Text { FontSize = 48f, Color = Color.White, Align = TextAlign.Left, WordWrap = false });
    }

    private static (IconButton Button, StyledLabel Label) BuildWinPanel(RectNode root, out CanvasGroup group)
    {
        var panel = UiParts.Rect(root, "NextLevel", Bottom, new Vector2(0f, 190f), new Vector2(820f, 420f), Bottom);
        group = panel.AddComponent(new CanvasGroup());
        // The panel's background takes raycasts itself, so taps beside the button stop at the
        // panel while its group blocks them.
        UiParts.Box(panel, UiLook.Panel, 56f, raycast: true);
        var reward = UiParts.FillChild(panel, "Reward");
        var coins = UiParts.CoinTag(reward, "CoinView", Centre, new Vector2(0f, 95f), new Vector2(360f, 110f), 64f);
        var (button, label) = UiParts.WideButton(reward, "NextLevelButton", Centre, new Vector2(0f, -85f), new Vector2(600f, 150f), UiLook.Go);
        // A first value only: a win sets "Collect" or "Next", and the next puzzle level sets
        // "Continue" again.
        label.Value = "Continue";
        reward.AddComponent(new LevelCompleteCoinRewardView { CoinView = coins, CollectButton = button, Label = label });
        return (button, label);
    }

    /// <summary>
    /// The caption is a child of the button and so disappears with it. Its width of 300 stays below
    /// the button distance of 320, so neighbouring captions cannot overlap.
    /// </summary>
    private static void Caption(Node button, string text) =>
        UiParts.Label(button, "Caption", Centre, new Vector2(0f, -128f), new Vector2(300f, 60f), 40f, UiLook.Plain, 4f).Value = text;
}
