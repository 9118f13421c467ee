using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>Draw and hit order of canvases: hierarchy order, so a later sibling draws over and is hit before an earlier one.</summary>
internal static class CanvasTraversal
{
    /// <summary>The scene's canvases in draw order (sort order, then top-level order), written into <paramref name="into"/>.</summary>
    public static void CollectCanvases(Scene scene, List<Canvas> into)
    {
        into.Clear();
        var roots = scene.RootList;
        for (var r = 0; r < roots.Count; r++)
        {
            if (roots[r] is not Canvas canvas || !canvas.ActiveSelf)
            {
                continue;
            }

            var index = into.Count;
            while (index > 0 && into[index - 1].SortOrder > canvas.SortOrder)
            {
                index--;
            }

            into.Insert(index, canvas);
        }
    }

    public static void Draw(Canvas canvas, IDrawSink sink) => Draw(canvas, sink, 1f, canvas.ScreenSize.Y);

    private static void Draw(Node node, IDrawSink sink, float alpha, float screenHeight)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (node is RectNode rect)
        {
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                {
                    continue;
                }

                graphic.Draw(sink, CanvasMath.TopLeftToScreen(rect, screenHeight), alpha);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], sink, alpha, screenHeight);
        }
    }

    /// <summary>The topmost raycast target under a screen point on this canvas, or null.</summary>
    public static Graphic? HitTest(Canvas canvas, Vector2 screen) => HitTest(canvas, screen, canvas.ScreenSize.Y, false);

    private static Graphic? HitTest(Node node, Vector2 screen, float screenHeight, bool blocked)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
            {
                blocked = true;
            }
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], screen, screenHeight, blocked);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (blocked || node is not RectNode rect)
        {
            return null;
        }

        for (var i = behaviours.Count - 1; i >= 0; i--)
        {
            if (behaviours[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            {
                continue;
            }

            if (!Matrix3x2.Invert(CanvasMath.TopLeftToScreen(rect, screenHeight), out var inverse))
            {
                continue;
            }

            var topLeft = Vector2.Transform(screen, inverse);
            var box = rect.Rect;
            if (graphic.Contains(new Vector2(box.X + topLeft.X, box.Y + box.Height - topLeft.Y)))
            {
                return graphic;
            }
        }
        return null;
    }
}
