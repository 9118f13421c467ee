/*
 * Makes a removable card and keeps the list it sits in stacked. Build assembles the node tree and
 * hands its parts to the view; Link later moves the card under the panel's list, fills the caption
 * and wires the button. Layout runs after a card is linked and again after one is destroyed,
 * working the positions out afresh from the list's children, so no row number is stored.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Desktop.Demos.ViewsDemo;

/// <summary>A card in the demo's list; its button flags the card's entity <c>Destroyed</c>, which ends the view.</summary>
internal sealed class DemoCardView : TovarnView
{
    public const string TemplateName = "DemoCard";
    private const float Height = 130f;
    /// <summary>
    /// Static and only ever raised, so a number does not come back after its card is removed.
    /// </summary>
    private static int _made;

    public SimpleButton Remove { get; set; } = null!;
    public Text Caption { get; set; } = null!;
    public RectNode Card { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        _made++;
        // The path must match the node names that DemoPanelView.Build gives. If nothing is found,
        // the card is not moved and Layout returns at once.
        var cards = contexts.game.safeAreaParent.Value.Find(DemoPanelView.TemplateName + "/Panel/Cards") as RectNode;
        if (cards is not null)
        {
            SetParent(cards);
        }

        Caption.Value = $"Card <color=#FFD54F>{_made}</color>  ·  entity {e.id.Value}";
        Remove.AddClickListener(() => e.isDestroyed = true);
        Layout(cards);
    }

    public override void OnDestroyed(GameEntity e)
    {
        // Read before the base call, so the list is still known should that call detach the node.
        var cards = Node.Parent as RectNode;
        base.OnDestroyed(e);
        Layout(cards);
    }

    /// <summary>Stacks the cards that are still there, newest last, and drops those that no longer fit.</summary>
    private static void Layout(RectNode? cards)
    {
        if (cards is null)
        {
            return;
        }

        var row = 0;
        foreach (var child in cards.Children)
        {
            if (child.IsDestroyed || child is not RectNode card)
            {
                continue;
            }

            card.AnchoredPosition = new Vector2(0f, -row * (Height + 20f));
            // A row takes 150 units, and the last needs no gap below it, hence the extra 20: in a
            // list 600 high the fourth card shows (600 <= 620) and the fifth is hidden (750).
            card.SetActive((row + 1) * (Height + 20f) <= cards.Height + 20f);
            row++;
        }
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(940f, Height), new Vector2(0.5f, 1f));
        var card = Widgets.Panel(root, "Card", DemoLook.Card, 32f);
        card.FillParent();
        var caption = Widgets.Label(card, "Caption", "", 44f, DemoLook.Text, TextAlign.Left);
        caption.Rect.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(560f, 80f), new Vector2(0f, 0.5f));
        var remove = DemoLook.Button(card, "Remove", "Remove", Color.FromBytes(239, 83, 80), new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(220f, 90f));
        var view = root.AddComponent(new DemoCardView { Remove = remove, Caption = caption, Card = card });
        view.CollectChildViews();
        return root;
    }
}
