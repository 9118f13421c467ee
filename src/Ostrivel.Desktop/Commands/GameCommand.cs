using Ostrivel.Engine;
using Ostrivel.Engine.Raylib;

namespace Ostrivel.Desktop.Commands;

/// <summary>Starts the game in its window: <c>[--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;] [--clock &lt;instant&gt;]</c>.</summary>
public static class GameCommand
{
    /// <summary>Tool runs without a player: settle consent as "all accepted" when none is stored, without the dialog.</summary>
    public const string AcceptAllConsentOption = "--accept-all-consent";

    public static int Run(string[] args)
    {
        var acceptAll = args.Contains(AcceptAllConsentOption);
        if (acceptAll && !args.Contains("--screenshot"))
        {
            Console.Error.WriteLine($"ostrivel: {AcceptAllConsentOption} is for screenshot runs only; the game asks the player");
            return 2;
        }

        var rest = args.Where(a => a != AcceptAllConsentOption).ToArray();
        ShiftedClock? clock;
        try
        {
            clock = ShiftedClock.Take(ref rest);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine($"ostrivel: {exception.Message}");
            return 2;
        }

        var options = new Ostrivel.Game.Framework.App.GameEntryOptions { EditorConsent = acceptAll, Time = clock };
        return RunWindow(rest, new Ostrivel.Game.Framework.App.GameEntry(options), "Ostrivel");
    }

    /// <summary>Parses the host options and runs an entry in the window; bad options print an error and give exit code 2.</summary>
    internal static int RunWindow(string[] args, IGameEntry entry, string title)
    {
        HostArguments arguments;
        try
        {
            arguments = HostArguments.Parse(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine($"ostrivel: {exception.Message}");
            Console.Error.WriteLine("usage: ostrivel [demo] [--screenshot <file.png> [--frames <n>]] [--data-dir <dir>]");
            return 2;
        }
        return new WindowHost(entry, new WindowOptions { Title = title, Arguments = arguments }).Run();
    }
}
