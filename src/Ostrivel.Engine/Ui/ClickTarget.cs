namespace Ostrivel.Engine.Ui;

/// <summary>Calls an action when a press and release both land on its node.</summary>
public sealed class ClickTarget(Action onClick) : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => onClick();
}
