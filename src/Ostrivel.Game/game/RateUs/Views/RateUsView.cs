/*
 * Builds and runs the rate prompt. Build makes the panel and its two buttons and hands them to the
 * view, and Link attaches the click handlers once the view has its entity. Either button ends in
 * Close, which hides the node at once and marks the entity as destroyed; OnDestroyed then drops
 * the handlers. A successful rating leaves this class only as the isRated flag, which
 * RateUsSavegameSystem records.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.RateUs;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.RateUs;

/// <summary>
/// The rate prompt. <c>Rate</c> opens the rating page and counts as rated only when the page really
/// opened, so a player whose desktop could not open it is asked again later; <c>No</c> just closes.
/// </summary>
public sealed class RateUsView : TovarnView
{
    public const string TemplateName = "RateUsView";

    public SimpleButton Rate { get; set; } = null!;

    public SimpleButton No { get; set; } = null!;

    public static void Register(TemplateRegistry templates) => templates.Register(TemplateName, Build);

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        // The node stays inactive until its handlers are attached and it is the last sibling, so
        // it appears ready to use and on top of its siblings.
        Node.SetActive(false);
        No.AddClickListener(Close);
        Rate.AddClickListener(RateUs);
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    public void RateUs()
    {
        var url = _contexts.game.hasRateUsConfig ? _contexts.game.rateUsConfig.Value.StorePageUrl : "";
        if (RateUsWrapper.Rate(Context, url))
        {
            // Set before Close and only on success, since this flag is what ends the prompting for
            // good.
            _contexts.game.isRated = true;
        }
        else
        {
            GameLog.Warning($"The rating page '{url}' did not open; the prompt will ask again");
        }

        Close();
    }

    public void Close()
    {
        Node.SetActive(false);
        _linkedEntity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity e)
    {
        Rate.RemoveAllListeners();
        No.RemoveAllListeners();
        base.OnDestroyed(e);
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName);
        root.FillParent();
        var panel = ScreenParts.Panel(root, "Enjoying the puzzles?", new Vector2(900f, 760f));
        var stars = UiParts.Label(panel, "Stars", new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(700f, 130f), 96f, new LabelStyle(UiLook.Gold, UiLook.Ink), 5f);
        stars.Value = "★★★★★";
        var (rate, rateLabel) = UiParts.WideButton(panel, "Rate", new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(560f, 140f), UiLook.Go);
        rateLabel.Value = "Rate";
        var (no, noLabel) = UiParts.WideButton(panel, "No", new Vector2(0.5f), new Vector2(0f, -250f), new Vector2(560f, 120f), Color.FromBytes(90, 96, 110));
        noLabel.Value = "No, thanks";
        var noButton = Simple(no);
        BackKey.On(noButton);
        // The buttons are set before the view joins the node, because Link and OnDestroyed use
        // them without a null check.
        root.AddComponent(new RateUsView { Rate = Simple(rate), No = noButton });
        return root;
    }

    // The prompt's buttons are plain: the wide button's look, without its press animation.
    private static SimpleButton Simple(IconButton look)
    {
        // The disabled IconButton stays on the node for its look, and the SimpleButton added
        // beside it is the one that Link listens to.
        look.Enabled = false;
        return look.Node.AddComponent(new SimpleButton());
    }
}
