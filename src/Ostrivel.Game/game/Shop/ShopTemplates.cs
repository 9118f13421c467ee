/*
 * Builds the node trees of the shop screen and the ad pop-up in code, and registers each builder
 * under the name by which the screen is later created. Each builder lays out its nodes first and
 * adds the screen's view last, because the view is handed the controls made before it. Texts that
 * depend on the state of the game are left to the views, which fill them in when they are linked.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.Shop;

/// <summary>The shop screen and the ad-not-possible pop-up on the 1080 by 1920 canvas.</summary>
public static class ShopTemplates
{
    private static readonly Vector2 Centre = new(0.5f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ShopExtensions.ShopViewName, BuildShop);
        templates.Register(AdNotPossibleView.TemplateName, BuildAdNotPossible);
    }

    public static Node BuildShop()
    {
        var root = new RectNode(ShopExtensions.ShopViewName);
        root.FillParent();
        var group = root.AddComponent(new CanvasGroup());
        var panel = ScreenParts.Panel(root, "Shop", new Vector2(900f, 1100f));
        var back = ScreenParts.CloseButton(panel);

        var offer = UiParts.Rect(panel, "FreeCoins", Centre, new Vector2(0f, -40f), new Vector2(720f, 640f));
        UiParts.Box(offer, UiLook.Pill, 44f);
        UiParts.Label(offer, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(640f, 90f), 60f, UiLook.Plain, 4f).Value = "Free Coins";
        var coin = UiParts.Rect(offer, "CoinIcon", Centre, new Vector2(-110f, 60f), new Vector2(150f));
        coin.AddComponent(new Image { RaycastTarget = false });
        coin.AddComponent(new IconImage { Icon = UiIcons.Coin });
        // No text is set here: the label goes to CoinRewardView below, which ShopView.Link sets up
        // with the offer entity that carries the reward.
        var amount = UiParts.Rect(offer, "Amount", Centre, new Vector2(80f, 60f), new Vector2(220f, 130f));
        var amountText = amount.AddComponent(new Text { FontSize = 96f, Color = UiLook.Gold, Align = TextAlign.Left, WordWrap = false });
        var (watch, watchLabel) = UiParts.WideButton(offer, "RewardedButton", Centre, new Vector2(0f, -190f), new Vector2(560f, 150f), UiLook.Go);
        watchLabel.Value = "Watch Ad";

        var freeCoins = offer.AddComponent(new FreeCoinsView { RewardedButton = watch });
        var reward = amount.AddComponent(new CoinRewardView { Label = amountText });
        var view = root.AddComponent(new ShopView { BackButton = back, CanvasGroup = group, FreeCoinsView = freeCoins, FreeCoinRewardView = reward });
        // Runs after the whole tree is built, since child views added later would be missed by
        // this call.
        view.CollectChildViews();
        return root;
    }

    public static Node BuildAdNotPossible()
    {
        var root = new RectNode(AdNotPossibleView.TemplateName);
        root.FillParent();
        var panel = ScreenParts.Panel(root, "", new Vector2(860f, 720f));
        // The panel gets an empty title, but its Title node must exist and carry a StyledLabel, or
        // this line throws. AdNotPossibleView.Link writes the text.
        var title = panel.Find("Title")!.GetComponent<StyledLabel>()!;
        var description = UiParts.Label(panel, "Description", Centre, new Vector2(0f, 20f), new Vector2(720f, 260f), 52f, UiLook.Plain, 3f);
        var texts = new List<Text>();
        // The label can hold more than one Text below its node, so wrapping is switched on for
        // each one found; the descriptions are whole sentences.
        description.Node.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            text.WordWrap = true;
        }

        var (accept, acceptLabel) = UiParts.WideButton(panel, "AcceptButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(480f, 140f), UiLook.Go);
        acceptLabel.Value = "OK";
        // This pop-up adds no close button, so the accept button is the one given to BackKey.
        BackKey.On(accept);
        root.AddComponent(new AdNotPossibleView { AcceptButton = accept, Title = title, Description = description });
        return root;
    }
}
