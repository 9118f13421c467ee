using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// Opens the link under a tap in a rich-text label. Only https: and mailto: links are opened; any
/// other link text (a file path, a script, a custom scheme) is refused and logged.
/// </summary>
public sealed class TextHyperlinkHelper : Behaviour, IPointerClickHandler
{
    public Text Text { get; set; } = null!;

    protected override void Awake()
    {
        // The label has to catch the tap for its links to be found.
        Text.RaycastTarget = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        var index = Text.FindLinkAt(e.Position);
        GameLog.Debug(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (index == -1)
        {
            return;
        }

        var url = Text.LinkIds[index];
        if (!UrlPolicy.IsAllowed(url))
        {
            GameLog.Warning($"Link '{url}' was not opened: only https: and mailto: links are");
            return;
        }

        Context.Application.OpenUrl(url);
    }
}
