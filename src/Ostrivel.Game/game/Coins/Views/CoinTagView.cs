using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Coins;

/// <summary>A coin amount with the coin icon, inside other views (the hint price, the level reward).</summary>
public sealed class CoinTagView : Behaviour
{
    private static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    public Text Label { get; set; } = null!;

    protected override void Awake() => UiIcons.UseCoinSprite(Label);

    public void SetValue(int amount) => Label.Value = CoinExtension.ToCurrencyString(amount, true);

    public void SetAffordable(bool affordable) => Label.Color = affordable ? Color.White : Unaffordable;

    public void SetActive(bool active) => Node.SetActive(active);
}
