using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Desktop.Demos.EngineDemo;

/// <summary>Opens the link of its text that was clicked.</summary>
internal sealed class OpenLinkOnClick : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        var link = Node.GetComponent<Text>()?.FindLinkIdAt(e.Position);
        if (link is not null)
        {
            Context.Application.OpenUrl(link);
        }
    }
}
