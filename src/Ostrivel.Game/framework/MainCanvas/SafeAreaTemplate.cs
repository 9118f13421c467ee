using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>The safe area's node tree: the banner strip at the bottom and the parent every screen opens under.</summary>
public static class SafeAreaTemplate
{
    /// <summary>Height of the banner ad's strip, in canvas units.</summary>
    public const float BannerHeight = 150f;

    public static void Register(TemplateRegistry templates) => templates.Register(SafeAreaView.TemplateName, Build);

    private static Node Build()
    {
        var root = new RectNode(SafeAreaView.TemplateName);
        root.FillParent();
        var banner = new RectNode("BannerSafeArea").Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, BannerHeight), new Vector2(0.5f, 0f));
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        var strip = banner.AddComponent<Image>();
        strip.Color = new Color(0f, 0f, 0f, 0.18f);
        strip.RaycastTarget = false;
        var parent = new RectNode("SafeAreaParent");
        parent.FillParent();
        root.AddChild(banner);
        root.AddChild(parent);
        var view = root.AddComponent(new SafeAreaView { SafeArea = root, SafeAreaParent = parent, BannerSafeArea = banner });
        view.CollectChildViews();
        return root;
    }
}
