/*
 * Ties the label's colour and the button's interactability to the entity's affordable flag, and
 * the label's text to its price. Link registers the listeners and paints the first state;
 * afterwards the added and removed events both lead to UpdateButton, while price events rewrite
 * only the text.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Coins;

/// <summary>A button that buys its entity for its price, pressable only while the balance covers it. No screen uses it yet.</summary>
public sealed class PurchaseButtonView : TovarnView, IAffordableListener, IAffordableRemovedListener, IPriceListener
{
    private static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    public IconButton Button { get; set; } = null!;

    public Text Label { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAffordableListener(this);
        e.AddAffordableRemovedListener(this);
        e.AddPriceListener(this);
        UiIcons.UseCoinSprite(Label);
        // The flag and price may already be on the entity, so both are applied here without
        // waiting for an event.
        UpdateButton();
        if (e.hasPrice)
        {
            OnPrice(e, e.price.Value);
        }
    }

    public void OnAffordable(GameEntity entity) => UpdateButton();

    public void OnAffordableRemoved(GameEntity entity) => UpdateButton();

    public void OnPrice(GameEntity entity, int value) => Label.Value = CoinExtension.ToCurrencyString(value, true);

    private void UpdateButton()
    {
        var affordable = _linkedEntity.isAffordable;
        Label.Color = affordable ? Color.White : Unaffordable;
        Button.IsInteractable = affordable;
    }
}
