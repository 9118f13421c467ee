using System.Runtime.InteropServices;

namespace Ostrivel.Engine.Raylib;

/// <summary>
/// Asks the X library whether a display can be opened before the window library tries: without one
/// the window library only prints its own warnings and the process then crashes, which tells a player
/// on a server or in a plain container nothing they can act on.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>What the player can do instead, for the line that ends a run without a display.</summary>
    public const string Advice = "run it under `xvfb-run -a`, or use --headless";

    /// <summary>Why no window can be opened, or null when a display answers (or the X library is not there to ask).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                return null;
            }

            // A null name makes the library read DISPLAY from the process's own environment, as the window library will.
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display != 0)
            {
                ((delegate* unmanaged<nint, int>)close)(display);
                return null;
            }

            var name = Environment.GetEnvironmentVariable("DISPLAY");
            return string.IsNullOrEmpty(name) ? "no X display is set (DISPLAY is empty)" : $"the X display '{name}' cannot be opened";
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>The one line a run without a display ends with.</summary>
    public static string Line(string why) => $"ostrivel: cannot open a window: {why}; {Advice}";
}
