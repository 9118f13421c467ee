/*
 * Builds the node tree of the daily reward screen in code and registers the builder under the
 * view's template name, the same name DailyRewardButtonView.OpenScreen uses to create the screen.
 * Build lays the gift, the amount and two buttons on one panel, then hands the buttons and the
 * coin label to a DailyRewardView on the root, which gives them their behaviour.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.DailyReward;

/// <summary>The daily reward screen on the 1080 by 1920 canvas.</summary>
public static class DailyRewardTemplates
{
    private static readonly Vector2 Centre = new(0.5f);

    public static void Register(TemplateRegistry templates) => templates.Register(DailyRewardView.TemplateName, Build);

    public static Node Build()
    {
        var root = new RectNode(DailyRewardView.TemplateName);
        root.FillParent();
        var panel = ScreenParts.OpenCloseScreen(root, "Daily Reward", new Vector2(900f, 1100f));

        var gift = UiParts.Rect(panel, "Gift", Centre, new Vector2(0f, 230f), new Vector2(240f));
        gift.AddComponent(new Image { Color = UiLook.Gold, RaycastTarget = false });
        gift.AddComponent(new IconImage { Icon = UiIcons.Gift });
        gift.AddComponent(new Wiggle());

        var amount = UiParts.Rect(panel, "Amount", Centre, new Vector2(0f, 30f), new Vector2(400f, 120f));
        var coin = UiParts.Rect(amount, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(110f));
        coin.AddComponent(new Image { RaycastTarget = false });
        coin.AddComponent(new IconImage { Icon = UiIcons.Coin });
        var label = UiParts.Label(amount, "CoinLabel", new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(200f, 120f), 96f, new LabelStyle(UiLook.Gold, UiLook.Ink), 5f);

        var (collect, collectLabel) = UiParts.WideButton(panel, "CollectButton", Centre, new Vector2(0f, -170f), new Vector2(600f, 140f), UiLook.Go);
        collectLabel.Value = "Collect";
        // Both buttons are 140 high and their offsets lie 170 apart, which leaves a gap of 30
        // between them.
        var (rewarded, rewardedLabel) = UiParts.WideButton(panel, "RewardedButton", Centre, new Vector2(0f, -340f), new Vector2(600f, 140f), UiLook.Gold);
        rewardedLabel.Value = "Watch Ad: x2";

        // The view's button and label properties start as null, so they must be filled here,
        // before Link attaches click handlers and writes the amount.
        var view = root.AddComponent(new DailyRewardView { CollectButton = collect, RewardedButton = rewarded, CoinLabel = label });
        view.CollectChildViews();
        return root;
    }
}
