using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Coins;

/// <summary>The amount an entity pays, without the icon; it follows the entity's <c>CoinReward</c>.</summary>
public sealed class CoinRewardView : Behaviour, ICoinRewardListener
{
    public Text Label { get; set; } = null!;

    public void Setup(GameEntity e)
    {
        e.AddCoinRewardListener(this);
        if (e.hasCoinReward)
        {
            OnCoinReward(e, e.coinReward.Value);
        }
    }

    public void OnCoinReward(GameEntity entity, int value) => Label.Value = CoinExtension.ToCurrencyString(value, false);
}
