namespace Ostrivel.Engine;

/// <summary>The application around the game: quitting, opening links, the frame-rate target and the build kind.</summary>
public sealed class Application
{
    private readonly IUrlLauncher _urls;
    private readonly EngineLog _log;
    private int _targetFrameRate = 60;

    internal Application(IUrlLauncher urls, EngineLog log)
    {
        _urls = urls;
        _log = log;
    }

    /// <summary>True in debug builds of the engine.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public string Identifier => "org.ostrivel.game";

    /// <summary>Frames per second the window host aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set { _targetFrameRate = value; TargetFrameRateChanged?.Invoke(value); }
    }

    internal event Action<int>? TargetFrameRateChanged;

    /// <summary>Keeps the screen from dimming; the desktop has no such switch, so it is only recorded.</summary>
    public bool NeverSleep { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Ends the run after the current frame, through the normal quit step.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Opens an https: or mailto: link with the desktop; anything else is refused and logged. Returns whether the desktop took it.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            _log.Warning($"Refused to open link '{url}': only https: and mailto: links are allowed");
            return false;
        }
        return _urls.Launch(url);
    }
}

/// <summary>The pixel size of the game's portrait screen and the insets of its safe area.</summary>
public sealed class Screen
{
    public int Width { get; internal set; } = 540;
    public int Height { get; internal set; } = 960;

    /// <summary>Pixels at the top of the screen covered by a notch or status bar.</summary>
    public float SafeTop { get; set; }

    /// <summary>Pixels at the bottom of the screen covered by a gesture bar.</summary>
    public float SafeBottom { get; set; }
}
