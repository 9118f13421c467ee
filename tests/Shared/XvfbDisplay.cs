using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;

namespace Ostrivel.Tests.Support;

/// <summary>A private X server for one test: a free display number, started here and stopped on dispose.</summary>
internal sealed partial class XvfbDisplay : IDisposable
{
    private readonly Process _server;

    private XvfbDisplay(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    public int Number { get; }
    public string Name => $":{Number}";

    public static XvfbDisplay Start()
    {
        // Test processes run side by side (one per test assembly): while one picks a number and clears its
        // stale files, another must not pick the same number and delete the first server's fresh socket.
        using var choosing = ChoosingLock();
        return StartFree();
    }

    private static FileStream ChoosingLock()
    {
        var path = Path.Combine(Path.GetTempPath(), "ostrivel-xvfb-choose.lock");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // On Linux an unshared open takes an exclusive advisory lock that other processes see.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(50);
            }
        }
    }

    private static XvfbDisplay StartFree()
    {
        for (var number = 90; number < 140; number++)
        {
            if (InUse(number))
            {
                continue;
            }

            RemoveStale(number);
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1024x1024x24", "-nolisten", "tcp" })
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
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var deadline = Stopwatch.StartNew();
            // The socket alone may be another test process's server that took the same number a moment
            // earlier (ours then fails and exits); the lock file names the server that owns the display.
            while (!server.HasExited && !(File.Exists(socket) && OwnedBy(number, server)) && deadline.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && File.Exists(socket) && OwnedBy(number, server))
            {
                return new XvfbDisplay(server, number);
            }

            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }
        throw new InvalidOperationException("No free X display number between :90 and :139");
    }

    // Waiting for the socket only tells that the new server is up when no old one lies there.
    private static void RemoveStale(int number)
    {
        foreach (var path in new[] { $"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}" })
        {
            try
            {
                File.Delete(path);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private static bool OwnedBy(int number, Process server)
    {
        try
        {
            return File.ReadAllText($"/tmp/.X{number}-lock").Trim() == server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A display is taken while the server named in its lock file lives. A lock left by a server that
    // was killed is stale: the X server itself replaces it, so it does not make the number unusable. A
    // number whose server still cannot start (a leftover socket) is skipped by the caller's loop.
    private static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return false;
        }

        try
        {
            var text = File.ReadAllText(lockFile).Trim();
            return !int.TryParse(text, out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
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
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        finally
        {
            _server.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
