using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Threading;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;
using Ostrivel.Tests.Support;

namespace Ostrivel.Game.Tests.Window.Support;

/// <summary>
/// The real game in its own window on a private X server, with every consent given, played by real
/// mouse events through <c>xdotool</c>; it saves a screenshot after a fixed number of frames and exits.
/// Several can run side by side, each on its own display.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<string> _output = [];
    private readonly XvfbDisplay _display;
    private readonly Process _game;
    private Vector2? _window;

    private WindowGame(XvfbDisplay display, string data, int frames)
    {
        _display = display;
        Data = data;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { Tools.Support.DesktopProgram.GamePath(), "--data-dir", data, "--screenshot", ScreenshotPath, "--frames", frames.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        _game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        _game.OutputDataReceived += (_, e) => Keep(e.Data);
        _game.ErrorDataReceived += (_, e) => Keep(e.Data);
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    /// <summary>The game's data folder; it is deleted with the game.</summary>
    public string Data { get; }

    public string ScreenshotPath => Path.Combine(Data, "screen.png");

    /// <summary>Starts the game on a display of its own; the screenshot is taken after <paramref name="frames"/> frames.</summary>
    public static WindowGame Start(int frames)
    {
        // Should a fresh private X server still fail to take the game's window (the game then ends at once,
        // saying it cannot open a window), another server gets another try.
        for (var attempt = 1; ; attempt++)
        {
            var data = Directory.CreateTempSubdirectory("ostrivel-window-").FullName;
            new ConsentStore(data).Save([.. DataProcessingServices.All.Select(s => new ServiceConsent(s, true))]);
            var display = XvfbDisplay.Start();
            WindowGame game;
            try
            {
                game = new WindowGame(display, data, frames);
            }
            catch
            {
                display.Dispose();
                throw;
            }

            if (attempt == 3 || !game._game.WaitForExit(2000))
            {
                return game;
            }

            game.Dispose();
        }
    }

    /// <summary>Waits until the first level stands on the board, its pieces landed.</summary>
    public void WaitForBoard()
    {
        WaitForLine("Set undo stack");
        Thread.Sleep(2500); // the pieces fly in
        // Read late: a new window may still be placed by the window library after it appears.
        _window = WaitForWindow();
    }

    public bool HasLine(string text)
    {
        lock (_output)
        {
            return _output.Any(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    public void WaitForLine(string text, TimeSpan? patience = null, bool required = true)
    {
        var clock = Stopwatch.StartNew();
        while (!HasLine(text) && !_game.HasExited && clock.Elapsed < (patience ?? Patience))
        {
            Thread.Sleep(100);
        }

        if (required && !HasLine(text))
        {
            Assert.Fail($"the game never wrote '{text}'; its last lines:\n{LastLines()}");
        }
    }

    /// <summary>Press and release as separate commands with a pause, so they fall into different frames.</summary>
    public void Click(Vector2 at)
    {
        MoveTo(at);
        Thread.Sleep(150);
        XdoTool("mousedown", "1");
        Thread.Sleep(150);
        XdoTool("mouseup", "1");
        Thread.Sleep(400);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in small steps to <paramref name="to"/> and lets go there at once, as a finger does.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Thread.Sleep(150);
        XdoTool("mousedown", "1");
        Thread.Sleep(150);
        const int steps = 20;
        for (var step = 1; step <= steps; step++)
        {
            MoveTo(Vector2.Lerp(from, to, step / (float)steps));
            Thread.Sleep(25);
        }

        XdoTool("mouseup", "1");
        Thread.Sleep(400);
    }

    /// <summary>Resizes the game's window, as a player dragging its corner would.</summary>
    public void Resize(int width, int height)
    {
        var id = XdoTool("search", "--name", "^Ostrivel$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        XdoTool("windowsize", id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(500);
    }

    /// <summary>Waits for the game to take its screenshot and end, and reads the picture.</summary>
    public Bitmap Screenshot()
    {
        Assert.True(_game.WaitForExit((int)Patience.TotalMilliseconds), "the game did not end after its screenshot frames");
        _game.WaitForExit();
        Assert.True(File.Exists(ScreenshotPath), $"no screenshot was saved; the game's last lines:\n{LastLines()}");
        return Engine.Tests.Window.PngReader.Read(ScreenshotPath);
    }

    /// <summary>How many pixels of two pictures of the same size differ by more than a faint shade in some channel.</summary>
    public static int DifferingPixels(Bitmap a, Bitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var count = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) > 24 || Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) > 24 || Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 24)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose()
    {
        try
        {
            if (!_game.HasExited)
            {
                _game.Kill(entireProcessTree: true);
                _game.WaitForExit();
            }
        }
        finally
        {
            _game.Dispose();
            _display.Dispose();
            Directory.Delete(Data, recursive: true);
        }
    }

    private void MoveTo(Vector2 at)
    {
        var screen = (_window ?? throw new InvalidOperationException("wait for the board first")) + at;
        XdoTool("mousemove", ((int)screen.X).ToString(CultureInfo.InvariantCulture), ((int)screen.Y).ToString(CultureInfo.InvariantCulture));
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

    private string LastLines()
    {
        lock (_output)
        {
            return string.Join('\n', _output.TakeLast(40));
        }
    }

    private Vector2 WaitForWindow()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            var id = XdoTool("search", "--name", "^Ostrivel$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                var shell = XdoTool("getwindowgeometry", "--shell", id).Split('\n');
                float Read(string key) => float.Parse(shell.First(l => l.StartsWith(key, StringComparison.Ordinal))[key.Length..], CultureInfo.InvariantCulture);
                return new Vector2(Read("X="), Read("Y="));
            }

            Thread.Sleep(200);
        }

        throw new InvalidOperationException("the game's window never appeared");
    }

    private string XdoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = _display.Name;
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
}
