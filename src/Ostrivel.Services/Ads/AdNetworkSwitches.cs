using System.Globalization;

namespace Ostrivel.Services.Ads;

/// <summary>How the desktop ad network misbehaves, for trying the game's answers to failing ads.</summary>
public enum AdNetworkMode
{
    Normal = 0,

    /// <summary>Every load fails with "no fill".</summary>
    NoFill = 1,

    /// <summary>Every load fails with a network error.</summary>
    LoadFail = 2,

    /// <summary>Loads succeed; every display fails.</summary>
    DisplayFail = 3,
}

/// <summary>The desktop ad network's switches, read once at start from <c>OSTRIVEL_ADS</c> and <c>OSTRIVEL_ADS_LATENCY</c>.</summary>
public sealed record AdNetworkSwitches(AdNetworkMode Mode = AdNetworkMode.Normal, double LatencySeconds = AdNetworkSwitches.DefaultLatencySeconds)
{
    public const string ModeVariable = "OSTRIVEL_ADS";
    public const string LatencyVariable = "OSTRIVEL_ADS_LATENCY";
    public const double DefaultLatencySeconds = 0.5;

    /// <summary>The switches from the environment; an unknown value is named on standard error and the normal behaviour kept.</summary>
    public static AdNetworkSwitches FromEnvironment() =>
        Parse(Environment.GetEnvironmentVariable(ModeVariable), Environment.GetEnvironmentVariable(LatencyVariable), message => Console.Error.WriteLine(message));

    /// <summary>The switches from the two variables' texts (null when unset).</summary>
    public static AdNetworkSwitches Parse(string? mode, string? latency, Action<string> warn)
    {
        var parsedMode = AdNetworkMode.Normal;
        switch (mode?.Trim().ToLowerInvariant())
        {
            case null or "" or "normal":
                break;
            case "nofill":
                parsedMode = AdNetworkMode.NoFill;
                break;
            case "loadfail":
                parsedMode = AdNetworkMode.LoadFail;
                break;
            case "displayfail":
                parsedMode = AdNetworkMode.DisplayFail;
                break;
            default:
                warn($"{ModeVariable}='{mode}' is not one of nofill, loadfail, displayfail; ads behave normally");
                break;
        }

        var parsedLatency = DefaultLatencySeconds;
        if (!string.IsNullOrWhiteSpace(latency))
        {
            if (double.TryParse(latency, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && double.IsFinite(seconds))
            {
                parsedLatency = seconds;
            }
            else
            {
                warn($"{LatencyVariable}='{latency}' is not a number of seconds (0 or more); using {DefaultLatencySeconds.ToString(CultureInfo.InvariantCulture)}");
            }
        }

        return new AdNetworkSwitches(parsedMode, parsedLatency);
    }
}
