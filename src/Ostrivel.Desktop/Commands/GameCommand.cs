using Ostrivel.Engine;
using Ostrivel.Engine.Raylib;

namespace Ostrivel.Desktop.Commands;

/// <summary>Starts the game in its window: <c>[--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;] [--utc-now &lt;moment&gt;]</c>.</summary>
public static class GameCommand
{
    /// <summary>Tool runs without a player: settle consent as "all accepted" when none is stored, without the dialog.</summary>
    public const string AcceptAllConsentOption = "--accept-all-consent";

    /// <summary>Starts the game's clock at another UTC moment, to try what happens on another day.</summary>
    public const string UtcNowOption = "--utc-now";

    public static int Run(string[] args)
    {
        var acceptAll = args.Contains(AcceptAllConsentOption);
        if (acceptAll && !args.Contains("--screenshot"))
        {
            Console.Error.WriteLine($"ostrivel: {AcceptAllConsentOption} is for screenshot runs only; the game asks the player");
            return 2;
        }

        var rest = args.Where(a => a != AcceptAllConsentOption).ToList();
        TimeProvider? time = null;
        var clock = rest.IndexOf(UtcNowOption);
        if (clock >= 0)
        {
            if (clock + 1 >= rest.Count || !DateTimeOffset.TryParse(rest[clock + 1], System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.AssumeUniversal, out var start))
            {
                Console.Error.WriteLine($"ostrivel: {UtcNowOption} needs a moment such as 2027-03-05T00:01:00Z");
                return 2;
            }

            time = new ShiftedClock(start);
            rest.RemoveRange(clock, 2);
        }

        var options = new Ostrivel.Game.Framework.App.GameEntryOptions { EditorConsent = acceptAll, Time = time };
        return RunWindow([.. rest], new Ostrivel.Game.Framework.App.GameEntry(options), "Ostrivel");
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

/// <summary>The system clock moved to start at another moment; it runs on at the normal pace from there.</summary>
internal sealed class ShiftedClock(DateTimeOffset start) : TimeProvider
{
    private readonly TimeSpan _shift = start - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
}
