using System.Globalization;

namespace Ostrivel.Engine;

/// <summary>Options every host command understands: <c>--screenshot &lt;file&gt; --frames &lt;n&gt; --data-dir &lt;dir&gt;</c>.</summary>
public sealed record HostArguments
{
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the screenshot and exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Reads the options; unknown ones and missing values are errors that name them.</summary>
    public static HostArguments Parse(IReadOnlyList<string> args)
    {
        var result = new HostArguments();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"Option '{option}' needs a value");
            switch (option)
            {
                case "--screenshot":
                    result = result with { ScreenshotPath = Value() };
                    break;
                case "--frames":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        throw new ArgumentException($"Option '--frames' needs a whole number of at least 1, got '{text}'");
                    }

                    result = result with { Frames = frames };
                    break;
                case "--data-dir":
                    var folder = Value();
                    // An empty value would silently mean the default folder, the player's own savegame.
                    if (folder.Length == 0)
                    {
                        throw new ArgumentException("Option '--data-dir' needs a folder, got an empty value");
                    }

                    result = result with { DataDirectory = folder };
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{option}'");
            }
        }
        if (result.ScreenshotPath is not null && result.Frames is null)
        {
            result = result with { Frames = 60 };
        }

        return result;
    }
}
