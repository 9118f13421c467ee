using System.Numerics;

namespace Ostrivel.Engine.Ui;

public enum PointerButton { Left, Right, Middle }

/// <summary>One pointer event as a canvas handler sees it. Positions are screen pixels, origin top-left, y down.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public PointerButton Button { get; internal set; }

    /// <summary>The graphic the pointer hit when this event was raised (null when nothing was hit).</summary>
    public Graphic? Hit { get; internal set; }
}

public interface IPointerDownHandler { public void OnPointerDown(PointerEvent e); }

/// <summary>Receives the release of a press that went down on it, wherever the pointer is released.</summary>
public interface IPointerUpHandler { public void OnPointerUp(PointerEvent e); }

/// <summary>Receives a press and release that both landed on it.</summary>
public interface IPointerClickHandler { public void OnPointerClick(PointerEvent e); }

/// <summary>Receives every pointer move of a press that went down on it.</summary>
public interface IDragHandler { public void OnDrag(PointerEvent e); }
