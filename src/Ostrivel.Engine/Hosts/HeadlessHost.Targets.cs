using System.Numerics;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

// Input aimed at what a test names (a canvas node, a world point seen through a camera) instead of
// pixel coordinates, so a test keeps working when a layout or a camera framing changes.
public sealed partial class HeadlessHost
{
    private Vector2 _pointer;
    private PointerButton _pressedButton;

    /// <summary>The screen pixel (origin top-left, y down) at the centre of a canvas node, through its canvas's scaler and every parent's placement.</summary>
    /// <exception cref="InvalidOperationException">The node is not on a canvas.</exception>
    public Vector2 ScreenPointOf(RectNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var canvas = CanvasMath.RootCanvas(node)
            ?? throw new InvalidOperationException($"Node '{node.Name}' is not on a canvas, so it has no place on the screen");

        // The frame lays canvases out before delivering input; a node made since the last frame needs it now.
        canvas.ApplyScreen(Engine.Screen.Width, Engine.Screen.Height);
        var rect = node.Rect;
        return Vector2.Transform(new Vector2(rect.Width / 2f, rect.Height / 2f), CanvasMath.TopLeftToScreen(node, canvas.ScreenSize.Y));
    }

    /// <summary>The screen pixel where <paramref name="camera"/> shows <paramref name="world"/>.</summary>
    public static Vector2 ScreenPointOf(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Queues a press and a release at the centre of <paramref name="node"/>.</summary>
    public void Click(RectNode node, PointerButton button = PointerButton.Left) => Click(ScreenPointOf(node), button);

    /// <summary>Queues a press at the centre of <paramref name="node"/>.</summary>
    public void PressOn(RectNode node, PointerButton button = PointerButton.Left) => PointerDown(ScreenPointOf(node), button);

    /// <summary>Queues a press where <paramref name="camera"/> shows <paramref name="world"/>.</summary>
    public void PressAt(Camera camera, Vector3 world, PointerButton button = PointerButton.Left) => PointerDown(ScreenPointOf(camera, world), button);

    /// <summary>Queues a pointer move to the centre of <paramref name="node"/>.</summary>
    public void DragTo(RectNode node) => PointerMove(ScreenPointOf(node));

    /// <summary>Queues a pointer move to where <paramref name="camera"/> shows <paramref name="world"/>.</summary>
    public void DragTo(Camera camera, Vector3 world) => PointerMove(ScreenPointOf(camera, world));

    /// <summary>Queues the release of the last press where the pointer was last put.</summary>
    public void Release() => PointerUp(_pointer, _pressedButton);
}
