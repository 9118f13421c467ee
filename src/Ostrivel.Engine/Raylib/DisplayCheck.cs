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

    /// <summary>Why no window can be opened, or null when a display answers.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // The process's own environment, where the window library reads it (a test may have set it there).
        var name = Marshal.PtrToStringUTF8(GetEnvironment("DISPLAY"));
        if (string.IsNullOrEmpty(name))
        {
            return "no X display is set (DISPLAY is empty)";
        }

        if (!NativeLibrary.TryLoad(XLibrary, out var x11))
        {
            return $"the X library {XLibrary} is not installed";
        }

        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                return null;
            }

            // A null name makes the library read DISPLAY as the window library will.
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display != 0)
            {
                ((delegate* unmanaged<nint, int>)close)(display);
                return null;
            }

            return $"the X display '{name}' cannot be opened";
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnvironment(string name);

    /// <summary>The one line a run without a display ends with.</summary>
    public static string Line(string why) => $"ostrivel: cannot open a window: {why}; {Advice}";
}
