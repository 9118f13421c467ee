using Ostrivel.Engine;
using Ostrivel.Engine.Raylib;

namespace Ostrivel.Desktop.Commands;

/// <summary>Starts the game in its window: <c>[--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;] [--clock &lt;instant&gt;]</c>.</summary>
public static class GameCommand
{
    /// <summary>Tool runs without a player: settle consent as "all accepted" when none is stored, without the dialog.</summary>
    public const string AcceptAllConsentOption = "--accept-all-consent";

    /// <summary>Adds the level editor; the game then reads and writes the repository's content/, so a saved level plays at once.</summary>
    public const string EditorOption = "--editor";

    /// <summary>Runs the game without a window, frame after frame on the game clock, until it quits or gets a signal.</summary>
    public const string HeadlessOption = "--headless";

    public static int Run(string[] args)
    {
        var acceptAll = args.Contains(AcceptAllConsentOption);
        if (acceptAll && !args.Contains("--screenshot"))
        {
            Console.Error.WriteLine($"ostrivel: {AcceptAllConsentOption} is for screenshot runs only; the game asks the player");
            return 2;
        }

        var editor = args.Contains(EditorOption);
        string? content = null;
        if (editor)
        {
            try
            {
                content = Ostrivel.Game.Level.LevelWriter.ForRepository(Environment.CurrentDirectory).ContentRoot;
            }
            catch (DirectoryNotFoundException exception)
            {
                Console.Error.WriteLine($"ostrivel: {EditorOption} writes into the repository's content/: {exception.Message}");
                return 2;
            }
        }

        var headless = args.Contains(HeadlessOption);
        var rest = args.Where(a => a != AcceptAllConsentOption && a != EditorOption && a != HeadlessOption).ToArray();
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

        var options = new Ostrivel.Game.Framework.App.GameEntryOptions { EditorConsent = acceptAll, LevelEditor = editor, Time = clock };
        var entry = new Ostrivel.Game.Framework.App.GameEntry(options);
        return headless ? RunHeadless(rest, entry) : RunWindow(rest, entry, "Ostrivel", content);
    }

    // For machines without a display, such as the crash test that kills the real program while it writes.
    private static int RunHeadless(string[] args, IGameEntry entry)
    {
        if (!TryParse(args, out var arguments))
        {
            return 2;
        }

        using var folderLock = DataFolderLock.OpenForRun(arguments.DataDirectory, out var dataFolder);
        if (folderLock is null)
        {
            return 2;
        }

        using var signals = new QuitSignals();
        using var host = new HeadlessHost(entry, new HeadlessOptions { DataDirectory = dataFolder, RethrowExceptions = false, LogToConsole = true, DataFolderReadOnly = folderLock.IsReadOnly });
        for (var frame = 0; !host.Engine.Application.QuitRequested && !signals.Requested && (arguments.Frames is not { } limit || frame < limit); frame++)
        {
            host.RunFrame();
        }

        host.Quit();
        host.Engine.Preferences.Flush();
        return 0;
    }

    private static bool TryParse(string[] args, out HostArguments arguments)
    {
        try
        {
            arguments = HostArguments.Parse(args);
            return true;
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine($"ostrivel: {exception.Message}");
            Console.Error.WriteLine("ostrivel: run 'ostrivel --help' for every command and option");
            arguments = new HostArguments();
            return false;
        }
    }

    /// <summary>Parses the host options and runs an entry in the window; bad options print an error and give exit code 2.</summary>
    internal static int RunWindow(string[] args, IGameEntry entry, string title, string? contentDirectory = null)
    {
        if (!TryParse(args, out var arguments))
        {
            return 2;
        }

        // Our own icon, drawn by `render icons` into the content with the game's other icons.
        var icon = "Images/Icons/" + Icons.IconArt.AppIconName;
        return new WindowHost(entry, new WindowOptions { Title = title, Arguments = arguments, ContentDirectory = contentDirectory, IconName = icon }).Run();
    }
}
