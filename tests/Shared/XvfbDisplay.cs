using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Ostrivel.Tests.Support;

/// <summary>A private X server for one test, started here and stopped on dispose.</summary>
internal sealed partial class XvfbDisplay : IDisposable
{
    private const int TerminateSignal = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly Process _server;

    private XvfbDisplay(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    public int Number { get; }
    public string Name => $":{Number}";

    /// <summary>
    /// Starts a server on a display number it picks itself. Test processes run side by side (one per
    /// test assembly), and a number picked from outside the server can still be held by a server that
    /// was just stopped: its socket then refuses the window library's connection a moment after a
    /// first client got in. The server takes a number only once its sockets are its own, and prints it
    /// when it is ready for clients.
    /// </summary>
    public static XvfbDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1024x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb); .ci/run installs it", exception);
        }

        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                errors.Enqueue(text);
            }
        };
        server.BeginErrorReadLine();
        var ready = server.StandardOutput.ReadLineAsync();
        if (ready.Wait(Patience) && int.TryParse(ready.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return new XvfbDisplay(server, number);
        }

        Stop(server);
        server.Dispose();
        throw new InvalidOperationException($"Xvfb gave no display number within {Patience.TotalSeconds} s: {string.Join(" | ", errors)}");
    }

    /// <summary>Points this process's native environment at the display, where the window library reads it.</summary>
    public void Use()
    {
        if (SetEnv("DISPLAY", Name, 1) != 0)
        {
            throw new InvalidOperationException("setenv(DISPLAY) failed");
        }
    }

    public void Dispose()
    {
        try
        {
            Stop(_server);
        }
        finally
        {
            _server.Dispose();
        }
    }

    // Asked to end, the server removes its lock file and socket; killed, it would leave both behind.
    private static void Stop(Process server)
    {
        if (server.HasExited)
        {
            return;
        }

        if (Kill(server.Id, TerminateSignal) == 0 && server.WaitForExit(5000))
        {
            return;
        }

        server.Kill();
        server.WaitForExit(5000);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
