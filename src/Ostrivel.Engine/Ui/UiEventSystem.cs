using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// Turns pointer input into canvas events: the topmost raycast target under the pointer decides which handlers
/// (found on its node or the nearest ancestor that has one) get down, drag, up and click.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Screen pixels a pressed pointer must move before the press counts as a drag rather than a click.</summary>
    public const float DragThreshold = 10f;

    private readonly Scene _scene;
    private readonly Action<Exception> _onError;
    private readonly List<Canvas> _canvases = [];
    private readonly PointerEvent _event = new();
    private readonly Press[] _presses = [new(), new(), new()];

    internal UiEventSystem(Scene scene, Action<Exception> onError)
    {
        _scene = scene;
        _onError = onError;
    }

    /// <summary>The topmost raycast target under a screen point over every canvas, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        CanvasTraversal.CollectCanvases(_scene, _canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = CanvasTraversal.HitTest(_canvases[i], screen);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    internal void PointerDown(Vector2 position, PointerButton button)
    {
        var hit = Raycast(position);
        var press = _presses[(int)button];
        press.Position = position;
        press.Up = FindHandler<IPointerUpHandler>(hit);
        press.Click = FindHandler<IPointerClickHandler>(hit);
        press.Drag = FindHandler<IDragHandler>(hit);
        press.Dragged = false;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is null)
        {
            return;
        }

        Fill(position, position, default, button, hit);
        Invoke(down, static (h, e) => h.OnPointerDown(e));
    }

    internal void Drag(Vector2 position, Vector2 delta, PointerButton button)
    {
        var press = _presses[(int)button];
        if (press.Drag is null)
        {
            return;
        }

        if (Vector2.DistanceSquared(position, press.Position) > DragThreshold * DragThreshold)
        {
            press.Dragged = true;
        }

        Fill(position, press.Position, delta, button, null);
        Invoke(press.Drag, static (h, e) => h.OnDrag(e));
    }

    internal void PointerUp(Vector2 position, PointerButton button, bool click = true)
    {
        var press = _presses[(int)button];
        var hit = Raycast(position);
        Fill(position, press.Position, default, button, hit);
        var up = press.Up;
        var clickHandler = press.Click;
        var drag = press.Drag;
        var dragged = press.Dragged;
        press.Up = null;
        press.Click = null;
        press.Drag = null;
        press.Dragged = false;
        if (up is not null && IsLive(up))
        {
            Invoke(up, static (h, e) => h.OnPointerUp(e));
        }
        // A drag that began on a button inside a scroll area must still end the scroll area's drag,
        // and a press that turned into a drag is a swipe, not a click on what lies under its end.
        if (drag is IPointerUpHandler dragUp && !ReferenceEquals(dragUp, up) && IsLive(dragUp))
        {
            Invoke(dragUp, static (h, e) => h.OnPointerUp(e));
        }

        if (dragged && !ReferenceEquals(drag, clickHandler))
        {
            return;
        }

        if (click && clickHandler is not null && IsLive(clickHandler) && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickHandler))
        {
            Invoke(clickHandler, static (h, e) => h.OnPointerClick(e));
        }
    }

    private void Fill(Vector2 position, Vector2 pressPosition, Vector2 delta, PointerButton button, Graphic? hit)
    {
        _event.Position = position;
        _event.PressPosition = pressPosition;
        _event.Delta = delta;
        _event.Button = button;
        _event.Hit = hit;
    }

    private void Invoke<T>(T handler, Action<T, PointerEvent> call)
    {
        try { call(handler, _event); }
        catch (Exception exception) { _onError(exception); }
    }

    private static bool IsLive(object handler) => handler is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    private static T? FindHandler<T>(Graphic? hit) where T : class
    {
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is T handler && behaviours[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    private sealed class Press
    {
        public Vector2 Position;
        public IPointerUpHandler? Up;
        public IPointerClickHandler? Click;
        public IDragHandler? Drag;
        public bool Dragged;
    }
}
