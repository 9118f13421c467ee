using System.Runtime.InteropServices;

namespace Ostrivel.Engine.Raylib;

/// <summary>
/// Asks the X library whether a display can be opened before the window library tries: without one
/// the window library only prints its own warnings and the process then crashes, which tells a player
/// on a server or in a plain container nothing they can act on.
/// </summary>
public static unsafe partial class DisplayCheck
{
    /// <summary>The X library the window library loads; without it no window opens.</summary>
    public const string XLibrary = "libX11.so.6";

    /// <summary>What the player can do instead, for the line that ends a run without a display.</summary>
    public const string Advice = "run it under `xvfb-run -a`, or use --headless";

    /// <summary>
    /// Opens the display, or says why it cannot (<paramref name="why"/>, and null returned). The caller
    /// keeps the connection until the window library has opened its own: an X server with no client
    /// left resets itself, and a server started for this run alone (under <c>xvfb-run</c>) would
    /// refuse the window library's connection for that moment, which the library does not survive.
    /// </summary>
    public static IDisposable? Open(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux())
        {
            return new Connection(0, 0, 0);
        }

        // The process's own environment, where the window library reads it (a test may have set it there).
        var name = Marshal.PtrToStringUTF8(GetEnvironment("DISPLAY"));
        if (string.IsNullOrEmpty(name))
        {
            why = "no X display is set (DISPLAY is empty)";
            return null;
        }

        if (!NativeLibrary.TryLoad(XLibrary, out var x11))
        {
            why = $"the X library {XLibrary} is not installed";
            return null;
        }

        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return new Connection(x11, 0, 0);
        }

        // A null name makes the library read DISPLAY as the window library will.
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            NativeLibrary.Free(x11);
            why = $"the X display '{name}' cannot be opened";
            return null;
        }

        return new Connection(x11, close, display);
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnvironment(string name);

    /// <summary>The one line a run without a display ends with.</summary>
    public static string Line(string why) => $"ostrivel: cannot open a window: {why}; {Advice}";

    private sealed class Connection(nint library, nint close, nint display) : IDisposable
    {
        private nint _display = display;

        public void Dispose()
        {
            if (_display != 0)
            {
                ((delegate* unmanaged<nint, int>)close)(_display);
                _display = 0;
            }

            if (library != 0)
            {
                NativeLibrary.Free(library);
            }
        }
    }
}
