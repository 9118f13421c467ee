using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Shop;

/// <summary>Opens the shop screen, creating it the first time; it is reused afterwards.</summary>
public static class ShopExtensions
{
    public const string ShopViewName = "ShopView";

    public static void OpenShop(this GameContext gameContext)
    {
        var shop = gameContext.shopEntity ?? gameContext.CreateMainCanvasView(ShopViewName);
        shop.isShop = true;
        shop.isOpen = true;
    }
}
