/*
 * Registers a builder under BlockScreenView.TemplateName, the name BlockScreenInitializeSystem
 * uses to open the view on the main canvas. The builder returns a dimmed root that fills its
 * parent; the BlockScreenView on it fades the root's CanvasGroup and spins the icon node.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.BlockScreen;

/// <summary>The block screen's node tree: a dim layer over everything and a ring of fading dots.</summary>
public static class BlockScreenTemplate
{
    public static void Register(TemplateRegistry templates) => templates.Register(BlockScreenView.TemplateName, Build);

    private static Node Build()
    {
        var root = new RectNode(BlockScreenView.TemplateName);
        root.FillParent();
        var group = root.AddComponent<CanvasGroup>();
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.05f, 0.09f, 0.72f);

        var icon = new RectNode("LoadingIcon").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(150f));
        const int dots = 10;
        const float radius = 56f;
        for (var i = 0; i < dots; i++)
        {
            // Spreads the dots evenly round the circle: 10 dots stand 36 degrees apart.
            var angle = i * MathF.Tau / dots;
            // Dividing by dots - 1 lets the last dot reach the full value: size grows from 14 to
            // 24, and alpha below from 0.15 to 1, so dots must stay above 1.
            var size = 14f + 10f * i / (dots - 1);
            var dot = new RectNode("Dot" + i).Place(new Vector2(0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, new Vector2(size), new Vector2(0.5f));
            var image = dot.AddComponent<Image>();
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
}
