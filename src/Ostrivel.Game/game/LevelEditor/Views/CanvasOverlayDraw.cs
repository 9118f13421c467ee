/*
 * Turns overlay lines and spheres into flat panels on a canvas node, dropping Z; the mapping
 * places the points while the unit scales radii, so both must use the same scale.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelEditor.Views;

/// <summary>Draws a board-plane overlay (lines and spheres) flat onto a canvas node, through a board-to-canvas mapping.</summary>
public sealed class CanvasOverlayDraw(RectNode parent, Func<Vector2, Vector2> toCanvas, float unit, Color color) : IOverlayDraw
{
    public void Line(Vector3 from, Vector3 to)
    {
        var start = toCanvas(new Vector2(from.X, from.Y));
        var end = toCanvas(new Vector2(to.X, to.Y));
        var line = Widgets.Panel(parent, "Line", color);
        // The pivot at the middle of the left edge keeps the panel's start on the first point, so
        // the rotation below swings its far end onto the second.
        line.Place(Vector2.Zero, start, new Vector2(Vector2.Distance(start, end), 3f), new Vector2(0f, 0.5f));
        line.LocalAngleZ = MathF.Atan2(end.Y - start.Y, end.X - start.X) * 180f / MathF.PI;
        line.GetComponent<Image>()!.RaycastTarget = false;
    }

    public void Sphere(Vector3 centre, float radius)
    {
        var size = 2f * radius * unit;
        var dot = Widgets.Panel(parent, "Sphere", color, size / 2f);
        dot.Place(Vector2.Zero, toCanvas(new Vector2(centre.X, centre.Y)), new Vector2(size), new Vector2(0.5f));
        dot.GetComponent<Image>()!.RaycastTarget = false;
    }
}
