using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Shop;

/// <summary>For trying out a button's events by hand: logs every press and click it receives.</summary>
public sealed class TestButton : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) => GameLog.Debug("PointerDown");

    public void OnPointerClick(PointerEvent e) => GameLog.Debug("Click");
}
