/*
 * Walks the node trees of canvases depth first, to paint them and to find what lies under a
 * pointer. CollectCanvases gives the canvas order; Draw then paints a node before its children,
 * passing opacity and clip down as arguments, and HitTest searches in the reverse order so that
 * the graphic painted last wins. Both use MaskClip, so clipping and hits follow the same bounds.
 * Canvas.ApplyScreen must have run first, because the stored screen height is used to flip y.
 */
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

            // Insertion from the end keeps equal sort orders in root order, as only strictly
            // greater ones are passed: orders 1, 0, 1 become 0, first 1, second 1.
            var index = into.Count;
            while (index > 0 && into[index - 1].SortOrder > canvas.SortOrder)
            {
                index--;
            }

            into.Insert(index, canvas);
        }
    }

    public static void Draw(Canvas canvas, IDrawSink sink) => Draw(canvas, sink, 1f, canvas.ScreenSize.Y, null);

    /// <summary>The screen rectangle a masked node clips its descendants to, within the clip already in force.</summary>
    public static Rect? MaskClip(Node node, float screenHeight, Rect? outer)
    {
        if (node is not RectNode rect || node.GetComponent<RectMask>() is not { IsActiveAndEnabled: true })
        {
            return outer;
        }

        var toScreen = CanvasMath.TopLeftToScreen(rect, screenHeight);
        var size = rect.Rect.Size;
        // A rotated node can have any corner outermost, so all four are measured. The clip is
        // their upright bounding box: a 100 by 100 mask turned 45 degrees clips to about 141 by
        // 141.
        var a = Vector2.Transform(Vector2.Zero, toScreen);
        var b = Vector2.Transform(new Vector2(size.X, 0f), toScreen);
        var c = Vector2.Transform(size, toScreen);
        var d = Vector2.Transform(new Vector2(0f, size.Y), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (outer is { } o)
        {
            min = Vector2.Max(min, o.Min);
            // Keeping max at or above min gives an empty clip when the two do not overlap: outer x
            // 0..100 and mask 150..200 yield 150..150, not a negative width.
            max = Vector2.Max(min, Vector2.Min(max, o.Max));
        }

        return Rect.FromMinMax(min, max);
    }

    private static void Draw(Node node, IDrawSink sink, float alpha, float screenHeight, Rect? clip)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // Groups are applied before anything is painted, so they also fade graphics on their
            // own node; nested alphas of 0.5 and 0.5 give 0.25.
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        // Skips the whole subtree. HitTest does not look at alpha, so invisible graphics can still
        // be hit.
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
        // Worked out after the node's own graphics are drawn, so a mask clips only descendants.
        var inner = MaskClip(node, screenHeight, clip);
        if (inner != clip)
        {
            sink.SetClip(inner);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], sink, alpha, screenHeight, inner);
        }

        // Restores the outer clip so that the next sibling is not cut by this mask.
        if (inner != clip)
        {
            sink.SetClip(clip);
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

        // No outer clip is needed: an ancestor whose mask misses the point never descends this
        // far.
        var mask = MaskClip(node, screenHeight, null);
        var masked = mask is { } m && !m.Contains(screen);

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
            {
                // Stays set for the whole subtree; a deeper group with BlocksRaycasts true does
                // not undo it.
                blocked = true;
            }
        }

        var children = node.Children;
        // Starting at -1 skips the children when the point is outside the mask, while the node's
        // own graphics are still tested.
        for (var i = masked ? -1 : children.Count - 1; i >= 0; i--)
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

            // A node scaled to zero has no inverse and cannot be hit.
            if (!Matrix3x2.Invert(CanvasMath.TopLeftToScreen(rect, screenHeight), out var inverse))
            {
                continue;
            }

            var topLeft = Vector2.Transform(screen, inverse);
            var box = rect.Rect;
            // Turns y down from the top edge into y up: in a box at (-50, -20) sized 100 by 40,
            // top-left point (10, 5) becomes (-40, 15).
            if (graphic.Contains(new Vector2(box.X + topLeft.X, box.Y + box.Height - topLeft.Y)))
            {
                return graphic;
            }
        }
        return null;
    }
}
