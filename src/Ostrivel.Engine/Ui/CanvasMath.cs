using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>Transforms between a canvas element's frames and screen pixels.</summary>
public static class CanvasMath
{
    /// <summary>The canvas at the root of this node's tree, or null when it is not on a canvas.</summary>
    public static Canvas? RootCanvas(Node node)
    {
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        return root as Canvas;
    }

    /// <summary>
    /// From the element's top-left frame (y down, its own units) to screen pixels (origin top-left, y down).
    /// </summary>
    public static Matrix3x2 TopLeftToScreen(RectNode node, float screenHeight)
    {
        var rect = node.Rect;
        var world = node.WorldMatrix;
        var toCanvasPixels = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var fromTopLeft = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.Y + rect.Height);
        var flipScreen = new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        return fromTopLeft * toCanvasPixels * flipScreen;
    }

    /// <summary>A screen pixel in the element's top-left frame; false when the element is not on a canvas or is degenerate.</summary>
    public static bool TryScreenToTopLeft(RectNode node, Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = RootCanvas(node);
        if (canvas is null)
        {
            return false;
        }

        if (!Matrix3x2.Invert(TopLeftToScreen(node, canvas.ScreenSize.Y), out var inverse))
        {
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }
}
