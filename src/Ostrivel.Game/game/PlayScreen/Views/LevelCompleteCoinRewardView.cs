using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.PlayScreen;

/// <summary>
/// The coins a first win pays, on the panel after the win. Its button reads "Collect" while coins
/// wait and "Next" once they are paid (or when there were none).
/// </summary>
public sealed class LevelCompleteCoinRewardView : SelfInitView, ICoinRewardListener, ICoinRewardRemovedListener, IAnyLevelCompleteListener
{
    /// <summary>How long the button rests after a collect, while the coins fly to the balance.</summary>
    public const float CollectPause = 1f;

    public CoinTagView CoinView { get; set; } = null!;

    public IconButton CollectButton { get; set; } = null!;

    public StyledLabel Label { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.isLevelCompleteReward = true;
        e.AddCoinRewardListener(this);
        e.AddCoinRewardRemovedListener(this);
        e.AddAnyLevelCompleteListener(this);
        CollectButton.AddClickListener(Collect);
        CoinView.SetActive(false);
    }

    public void OnCoinReward(GameEntity entity, int value)
    {
        CoinView.SetValue(value);
        CoinView.SetActive(true);
    }

    public void OnCoinRewardRemoved(GameEntity entity)
    {
        CoinView.SetActive(false);
        Label.Value = "Next";
        if (!CollectButton.IsInteractable)
        {
            // The coins are still flying; a quick second tap must not skip on to the next level.
            Context.Tweens.DelayedCall(CollectPause, () => CollectButton.SetInteractable(true)).SetTarget(this);
        }
    }

    public void OnAnyLevelComplete(GameEntity entity) => Label.Value = _linkedEntity.hasCoinReward ? "Collect" : "Next";

    private void Collect()
    {
        if (_linkedEntity.hasCoinReward)
        {
            // The coins fly from the button to the balance.
            _linkedEntity.isReward = true;
            _linkedEntity.isCollect = true;
            CollectButton.SetInteractable(false);
        }
    }
}
