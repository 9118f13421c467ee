using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.PlayScreen;

/// <summary>
/// The coins a first win pays, on the panel after the win. Its button is the panel's next-level button:
/// it reads "Collect" while coins wait, and a tap collects them as the next level starts; "Next" when
/// there are none.
/// </summary>
public sealed class LevelCompleteCoinRewardView : SelfInitView, ICoinRewardListener, ICoinRewardRemovedListener, IAnyLevelCompleteListener
{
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
    }

    public void OnAnyLevelComplete(GameEntity entity) => Label.Value = _linkedEntity.hasCoinReward ? "Collect" : "Next";

    private void Collect()
    {
        if (_linkedEntity.hasCoinReward)
        {
            // Without Reward: the balance takes the coins at once, no particles fly.
            _linkedEntity.isCollect = true;
        }
    }
}
