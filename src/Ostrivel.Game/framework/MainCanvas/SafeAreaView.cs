using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>
/// Keeps the screens inside the device's safe area and reserves the banner's strip unless the player
/// bought no ads. It publishes the node that screens are opened under (<c>SafeAreaParent</c>).
/// </summary>
public sealed class SafeAreaView : TovarnView, IAnySafeAreaListener, IAnyShowBannerListener, IAnyShowBannerRemovedListener
{
    public const string TemplateName = "SafeArea";

    /// <summary>The rectangle whose top and bottom offsets carry the padding.</summary>
    public RectNode SafeArea { get; set; } = null!;

    /// <summary>The node screens are placed under.</summary>
    public RectNode SafeAreaParent { get; set; } = null!;

    /// <summary>The strip the banner ad takes.</summary>
    public Node BannerSafeArea { get; set; } = null!;

    /// <summary>Links the view to a new Game entity of its own (the entity gets no view component).</summary>
    public void Init(Contexts contexts) => Link(contexts, contexts.game.CreateEntity());

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddSafeAreaParent(SafeAreaParent);
        e.AddAnyShowBannerListener(this);
        e.AddAnyShowBannerRemovedListener(this);
        e.AddAnySafeAreaListener(this);
        UpdateSafeArea();
        UpdateBanner();
    }

    public void OnAnySafeArea(GameEntity entity, float topPadding, float bottomPadding) => UpdateSafeArea();

    public void OnAnyShowBanner(GameEntity entity) => UpdateBanner();

    public void OnAnyShowBannerRemoved(GameEntity entity) => UpdateBanner();

    private void UpdateSafeArea()
    {
        var padding = _contexts.game.safeArea;
        SafeAreaParent.SetToFill();
        GameLog.Debug("SAFE AREA: top" + padding.TopPadding + " bottom: " + padding.BottomPadding);
        SafeArea.OffsetMin = new Vector2(SafeArea.OffsetMin.X, padding.BottomPadding);
        SafeArea.OffsetMax = new Vector2(SafeArea.OffsetMax.X, -padding.TopPadding);
    }

    private void UpdateBanner()
    {
        // Without a loaded ads record nobody has bought no-ads yet, so the strip stays reserved.
        var noAds = _contexts.game.hasAdsSavegame && _contexts.game.adsSavegame.Value.NoAds;
        BannerSafeArea.SetActive(!noAds);
    }
}
