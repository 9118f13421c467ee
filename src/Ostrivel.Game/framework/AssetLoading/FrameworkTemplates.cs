/*
 * Builds the framework's node trees in code and registers a builder for each under its view's
 * template name. LoadAssetSystem later builds a template by that name and looks for a TovarnView
 * on the returned root, so the view component sits on the root node. Each builder here attaches
 * the children first, then the view, then collects child views.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.BlockScreen;
using Ostrivel.Game.Framework.MainCanvas;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>The templates the framework itself opens: the safe area, the block screen and the audio source.</summary>
public static class FrameworkTemplates
{
    /// <summary>Height of the banner ad's strip, in canvas units.</summary>
    public const float BannerHeight = 150f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SafeAreaView.TemplateName, BuildSafeArea);
        templates.Register(BlockScreenView.TemplateName, BuildBlockScreen);
        templates.Register(AudioSourceView.TemplateName, AudioSourceView.Build);
    }

    private static Node BuildSafeArea()
    {
        var root = Fill(new RectNode(SafeAreaView.TemplateName));
        var banner = new RectNode("BannerSafeArea").Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, BannerHeight), new Vector2(0.5f, 0f));
        // Replaces the point anchor passed to Place with a span from x 0 to x 1 at y 0.
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        var strip = banner.AddComponent<Image>();
        strip.Color = new Color(0f, 0f, 0f, 0.18f);
        strip.RaycastTarget = false;
        var parent = Fill(new RectNode("SafeAreaParent"));
        root.AddChild(banner);
        root.AddChild(parent);
        var view = root.AddComponent(new SafeAreaView { SafeArea = root, SafeAreaParent = parent, BannerSafeArea = banner });
        // Searches the hierarchy once, so it must follow the AddChild calls; Link sets up only the
        // child views found here.
        view.CollectChildViews();
        return root;
    }

    private static Node BuildBlockScreen()
    {
        var root = Fill(new RectNode(BlockScreenView.TemplateName));
        var group = root.AddComponent<CanvasGroup>();
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.05f, 0.09f, 0.72f);

        var icon = new RectNode("LoadingIcon").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(150f));
        const int dots = 10;
        const float radius = 56f;
        for (var i = 0; i < dots; i++)
        {
            var angle = i * MathF.Tau / dots;
            // Grows from 14 at i = 0 to 24 at i = 9. The float factor comes first, which avoids
            // integer division. The divisor needs at least two dots, since one would give 0/0,
            // NaN.
            var size = 14f + 10f * i / (dots - 1);
            var dot = new RectNode("Dot" + i).Place(new Vector2(0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, new Vector2(size), new Vector2(0.5f));
            var image = dot.AddComponent<Image>();
            // Alpha rises with size, from 0.15 on the first dot to 1 on the last.
            image.Color = new Color(1f, 1f, 1f, 0.15f + 0.85f * i / (dots - 1));
            image.CornerRadius = size / 2f;
            image.RaycastTarget = false;
            icon.AddChild(dot);
        }

        root.AddChild(icon);
        var view = root.AddComponent(new BlockScreenView { LoadingIcon = icon, CanvasGroup = group });
        view.CollectChildViews();
        return root;
    }

    private static RectNode Fill(RectNode node)
    {
        node.FillParent();
        return node;
    }
}
