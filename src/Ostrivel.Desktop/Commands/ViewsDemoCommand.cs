using Ostrivel.Desktop.Demos.ViewsDemo;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>views-demo [--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;]</c>: the framework's views on the
/// real canvas, run by the game's own trees. A panel and its cards are made by adding <c>Asset</c>; the sound
/// buttons animate and play the piece sounds; the sound switch is kept in the preferences across restarts;
/// removing a card flags its entity <c>Destroyed</c>; the block-screen button plays the ad cover for a moment.
/// </summary>
public static class ViewsDemoCommand
{
    public static int Run(string[] args) => GameCommand.RunWindow(args, new ViewsDemoEntry(), "Ostrivel views demo");
}
