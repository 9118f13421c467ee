using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Threading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Tests.Play.Support;
using Ostrivel.Services.Consent;
using Ostrivel.Tests.Support;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Tests.Window;

/// <summary>
/// The real game in a real window under a private X server, played by real mouse events: the first
/// puzzle level is mated by tapping the rook and then its mating square, where the camera shows them.
/// </summary>
[Collection(PlayInWindowCollection.Name)]
public sealed class PlayInWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _data = Directory.CreateTempSubdirectory("ostrivel-window-").FullName;
    private readonly List<string> _output = [];

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_first_level_is_won_by_mouse_clicks_on_the_squares_the_camera_shows()
    {
        // The same game tree on the headless host at the window's size frames the same camera, so it
        // says where the two squares are on the window.
        Vector2 from, to;
        using (var play = new PlayFrames())
        {
            play.RunFrames(3);
            from = play.ScreenOf(new Vector2(2, 3));
            to = play.ScreenOf(new Vector2(0, 3));
            Assert.NotNull(play.Game.GetEntityWithBoardPosition(new Vector2Int(2, 3)));
        }

        new ConsentStore(_data).Save([.. DataProcessingServices.All.Select(s => new ServiceConsent(s, true))]);
        var shot = Path.Combine(_data, "won.png");
        using var display = XvfbDisplay.Start();
        using var game = StartGame(display, shot);

        var window = WaitForWindow(display);
        WaitForLine(game, "Set undo stack");
        Thread.Sleep(2500); // the pieces fly in
        for (var attempt = 0; attempt < 3 && !HasLine("Enemy Lost: CheckMate"); attempt++)
        {
            Click(display, window + from);
            Click(display, window + to);
            WaitForLine(game, "Enemy Lost: CheckMate", TimeSpan.FromSeconds(8), required: false);
        }

        WaitForLine(game, "Level 1 Completed!");
        Assert.True(game.WaitForExit((int)Patience.TotalMilliseconds), "the game did not end after its screenshot frames");
        Assert.True(File.Exists(shot), "no screenshot was saved");
        var completed = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, "savegame.json")))!["Data"]!["GameSavegame"]!["PuzzleSavegame"]!["LevelSavegame"]!["CompletedLevels"]!.AsArray();
        Assert.Contains(0, completed.Select(n => n!.GetValue<int>()));
    }

    private Process StartGame(XvfbDisplay display, string shot)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { GamePath(), "--data-dir", _data, "--screenshot", shot, "--frames", "1200" })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => Keep(e.Data);
        game.ErrorDataReceived += (_, e) => Keep(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private void Keep(string? line)
    {
        if (line is not null)
        {
            lock (_output)
            {
                _output.Add(line);
            }
        }
    }

    private bool HasLine(string text)
    {
        lock (_output)
        {
            return _output.Any(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    private void WaitForLine(Process game, string text, TimeSpan? patience = null, bool required = true)
    {
        var clock = Stopwatch.StartNew();
        while (!HasLine(text) && !game.HasExited && clock.Elapsed < (patience ?? Patience))
        {
            Thread.Sleep(100);
        }

        if (required && !HasLine(text))
        {
            string log;
            lock (_output)
            {
                log = string.Join('\n', _output.TakeLast(40));
            }

            Assert.Fail($"the game never wrote '{text}'; its last lines:\n{log}");
        }
    }

    private static Vector2 WaitForWindow(XvfbDisplay display)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            var id = XdoTool(display, "search", "--name", "^Ostrivel$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                var shell = XdoTool(display, "getwindowgeometry", "--shell", id);
                var x = shell.Split('\n').First(l => l.StartsWith("X=", StringComparison.Ordinal))[2..];
                var y = shell.Split('\n').First(l => l.StartsWith("Y=", StringComparison.Ordinal))[2..];
                return new Vector2(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture), float.Parse(y, System.Globalization.CultureInfo.InvariantCulture));
            }

            Thread.Sleep(200);
        }

        throw new InvalidOperationException("the game's window never appeared");
    }

    // Press and release as separate commands with a pause, so they fall into different frames.
    private static void Click(XvfbDisplay display, Vector2 at)
    {
        XdoTool(display, "mousemove", ((int)at.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)at.Y).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        XdoTool(display, "mousedown", "1");
        Thread.Sleep(150);
        XdoTool(display, "mouseup", "1");
        Thread.Sleep(400);
    }

    private static string XdoTool(XvfbDisplay display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        Process tool;
        try
        {
            tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("xdotool is not installed (apt-get install xdotool); .ci/run installs it", exception);
        }

        using (tool)
        {
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return output;
        }
    }

    private static string GamePath() => Tools.Support.DesktopProgram.GamePath();
}

/// <summary>The window test runs alone: it shares the machine's display numbers and the shared contexts of the headless run.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayInWindowCollection
{
    public const string Name = "PlayInWindow";
}
