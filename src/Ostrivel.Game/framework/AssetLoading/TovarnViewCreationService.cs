namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>Opens screens and pop-ups on the main canvas.</summary>
public static class TovarnViewCreationService
{
    /// <summary>
    /// A Game entity that names the template <paramref name="assetName"/> under the safe-area node; the
    /// view itself is created by the asset feature's next run. Needs the main canvas to be set up.
    /// </summary>
    public static GameEntity CreateMainCanvasView(this GameContext gameContext, string assetName)
    {
        var safeArea = gameContext.safeAreaParentEntity
            ?? throw new InvalidOperationException($"Cannot open '{assetName}' on the main canvas: the safe area is not set up yet (no SafeAreaParent)");
        var entity = gameContext.CreateEntity();
        entity.AddParent(safeArea.safeAreaParent.Value);
        entity.AddAsset(assetName);
        return entity;
    }
}
