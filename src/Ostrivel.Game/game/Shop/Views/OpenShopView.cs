/*
 * Wires the button to OpenShop, which reuses the existing shop entity or creates one, and removes
 * the button's listeners when the entity is destroyed.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Shop;

/// <summary>The play screen's shop button.</summary>
public sealed class OpenShopView : TovarnChildView
{
    public IconButton OpenButton { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        OpenButton.AddClickListener(() => _contexts.game.OpenShop());
    }

    public override void OnDestroyed(GameEntity entity) => OpenButton.RemoveAllListeners();
}
