using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Rich-text tags for labels.</summary>
public static class StringExtensions
{
    /// <summary>The text wrapped in a colour tag: "&lt;color=#RRGGBB&gt;text&lt;/color&gt;".</summary>
    public static string Colorize(this string text, Color color) => "<color=#" + color.ToHexRgb() + ">" + text + "</color>";

    /// <summary>A coloured link: "&lt;link="destination"&gt;" + the coloured text + "&lt;/link&gt;".</summary>
    public static string ToLink(this string linkText, string linkDestination, Color color) =>
        "<link=\"" + linkDestination + "\">" + linkText.Colorize(color) + "</link>";
}
