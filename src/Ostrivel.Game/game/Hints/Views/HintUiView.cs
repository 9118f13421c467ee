using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Shop;

namespace Ostrivel.Game.Hints;

/// <summary>
/// The hint button with its price. It can be pressed while the player is to move (or has lost) and
/// hints are left; without enough coins a press opens the shop instead of buying.
/// </summary>
public sealed class HintUiView : SelfInitView,
    IAnyMaxHintsListener, IAnyMaxHintsRemovedListener, IAnyMovingListener, IAnyMovingRemovedListener, IAnyLostListener,
    IAnyCurrentLevelListener, IAnyShouldMoveRemovedListener, IAffordableListener, IAffordableRemovedListener, IPriceListener
{
    public IconButton HintButton { get; set; } = null!;

    public CoinTagView Reward { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyMaxHintsListener(this);
        e.AddAnyMaxHintsRemovedListener(this);
        e.AddAnyMovingListener(this);
        e.AddAnyMovingRemovedListener(this);
        e.AddAnyLostListener(this);
        e.AddAnyCurrentLevelListener(this);
        e.AddAnyShouldMoveRemovedListener(this);
        e.AddAffordableListener(this);
        e.AddAffordableRemovedListener(this);
        e.AddPriceListener(this);
        HintButton.AddClickListener(OnClick);
        e.AddPrice(contexts.game.hasCoinConfig ? contexts.game.coinConfig.Value.HintCost : 0);
        e.isHintButton = true;
        Reward.SetValue(e.price.Value);
        UpdateButton();
    }

    public void OnAnyMaxHints(GameEntity entity) => UpdateButton();

    public void OnAnyMaxHintsRemoved(GameEntity entity) => UpdateButton();

    public void OnAnyMoving(GameEntity entity)
    {
        // A take-back's animation does not change whether a hint may be bought; its end does.
        if (!entity.isUndo)
        {
            UpdateButton();
        }
    }

    public void OnAnyMovingRemoved(GameEntity entity) => UpdateButton();

    public void OnAnyLost(GameEntity entity, LoseCondition value) => UpdateButton();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateButton();

    public void OnAnyShouldMoveRemoved(GameEntity entity) => UpdateButton();

    public void OnAffordable(GameEntity entity) => UpdateButton();

    public void OnAffordableRemoved(GameEntity entity) => UpdateButton();

    public void OnPrice(GameEntity entity, int value) => Reward.SetValue(value);

    /// <summary>Whether a hint may be asked for now; affordability does not matter (a short purse opens the shop).</summary>
    public static bool CanAsk(GameContext game)
    {
        var player = game.playerEntity;
        var enemy = game.enemyEntity;
        return !game.isMaxHints
            && player is not null && (player.isShouldMove || player.hasLost)
            && !player.isMoving && enemy is not { isMoving: true }
            && enemy is not { isShouldMove: true };
    }

    private void UpdateButton()
    {
        var canAsk = CanAsk(_contexts.game);
        HintButton.SetInteractable(canAsk);
        Reward.SetActive(canAsk);
    }

    private void OnClick()
    {
        if (_linkedEntity.isAffordable)
        {
            _linkedEntity.isBuy = true;
        }
        else
        {
            _contexts.game.OpenShop();
        }
    }
}
