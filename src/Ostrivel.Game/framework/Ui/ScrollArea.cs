using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>The drag steps of a scroll area, so that one area can hand a drag to the areas around it.</summary>
public interface IScrollDragHandler
{
    public void OnInitializePotentialDrag(PointerEvent e);

    public void OnBeginDrag(PointerEvent e);

    public void OnScrollDrag(PointerEvent e);

    public void OnEndDrag(PointerEvent e);
}

/// <summary>
/// A rectangle whose <see cref="Content"/> follows the pointer along the allowed axes, kept inside the
/// area. The engine reports presses and moves; this turns them into the begin, drag and end steps.
/// </summary>
public class ScrollArea : Behaviour, IScrollDragHandler, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _contentStart;
    private bool _dragging;

    public RectNode Content { get; set; } = null!;

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool IsDragging => _dragging;

    public void OnPointerDown(PointerEvent e) => OnInitializePotentialDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging)
        {
            _dragging = true;
            OnBeginDrag(e);
        }

        OnScrollDrag(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_dragging)
        {
            _dragging = false;
            OnEndDrag(e);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEvent e)
    {
    }

    public virtual void OnBeginDrag(PointerEvent e) => _contentStart = Content.AnchoredPosition;

    public virtual void OnScrollDrag(PointerEvent e)
    {
        var moved = ToCanvas(e.Position - e.PressPosition);
        var target = _contentStart + new Vector2(Horizontal ? moved.X : 0f, Vertical ? moved.Y : 0f);
        Content.AnchoredPosition = Clamp(target);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
    }

    /// <summary>A screen-pixel offset in canvas units (y up).</summary>
    protected Vector2 ToCanvas(Vector2 pixels)
    {
        var scale = FindCanvas()?.ScaleFactor ?? 1f;
        return new Vector2(pixels.X / scale, -pixels.Y / scale);
    }

    private Vector2 Clamp(Vector2 position)
    {
        if (Node is not RectNode viewport)
        {
            return position;
        }

        var minX = MathF.Min(0f, viewport.Width - Content.Width);
        var maxY = MathF.Max(0f, Content.Height - viewport.Height);
        return new Vector2(Math.Clamp(position.X, minX, 0f), Math.Clamp(position.Y, 0f, maxY));
    }

    private Canvas? FindCanvas()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node is Canvas canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
