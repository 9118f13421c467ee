using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Attribution;
using Ostrivel.Services.Connection;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;
using Ostrivel.Services.OnlineServices;
using Ostrivel.Services.Social;

namespace Ostrivel.Game.Services;

/// <summary>
/// Everything a feature may use besides the contexts: the engine and the shell's platform, the clock,
/// the level store, the main-thread dispatcher, the runner for background searches, the seeded
/// randomness and the stand-ins of the phone services. It is the only thing a feature's constructor
/// takes besides the contexts, so a test swaps any of them (a fake clock, a scripted worker) in one place.
/// </summary>
public sealed class GameServices
{
    public GameServices(IShellPlatform platform, IConsentService consent, ICrashReports crashReports, OnlineServicesCore? onlineServices = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(consent);
        ArgumentNullException.ThrowIfNull(crashReports);
        Platform = platform;
        Consent = consent;
        CrashReports = crashReports;
        OnlineServices = onlineServices;
        ConsentSettings = new ConsentSettings(consent, platform);
    }

    public IShellPlatform Platform { get; }

    public IConsentService Consent { get; }

    public ICrashReports CrashReports { get; }

    /// <summary>What the settings screen calls to reopen the consent choices.</summary>
    public ConsentSettings ConsentSettings { get; }

    /// <summary>The engine's online-services core, started at creation; none in tests that do not need it.</summary>
    public OnlineServicesCore? OnlineServices { get; }

    /// <summary>The persistent data folder the savegame is kept in; the application tree cannot be built without it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The data folder cannot be written: the savegame is loaded but never written, and the player is told once.</summary>
    public bool DataFolderReadOnly { get; init; }

    /// <summary>Where the configuration assets are read from; the content folder next to the binaries when null (the game gives the engine's).</summary>
    public IContentSource? Content { get; init; }

    /// <summary>Sets up the debug options in debug builds; none until the debug options exist.</summary>
    public Action? InitializeDebugOptions { get; init; }

    /// <summary>The engine the game runs on, for the features that create views, play sounds or read input; none in tests without a host.</summary>
    public EngineContext? Engine { get; init; }

    /// <summary>The clock: UTC and local time, the time zone, timestamps. Required, so no part of the game reads the real clock unasked; tests give a fake one.</summary>
    public required TimeProvider Time { get; init; }

    /// <summary>Where level records are read from: the engine's content, or a test's folder. Required, so no part of the game reads the shipped levels unasked.</summary>
    public required LevelStore Levels { get; init; }

    /// <summary>Hands work from other threads to the main thread; run once per pass by the threads feature.</summary>
    public Dispatcher Dispatcher { get; init; } = new();

    /// <summary>Starts the background searches (the opponent, the editor).</summary>
    public IBackgroundWork Work { get; init; } = new BackgroundThreads();

    /// <summary>
    /// The game's randomness (fly-in delays, particle curves). Seeded: the game seeds it from the clock
    /// at start, tests with a fixed number, so a run can be repeated.
    /// </summary>
    public Random Random { get; init; } = new(0);

    /// <summary>
    /// Whether a run without a player (tool and screenshot runs, tests) settles consent as "all accepted"
    /// when no answer is stored, instead of showing the dialog. The normal game never sets it.
    /// </summary>
    public bool EditorConsent { get; init; }

    /// <summary>The vibration stand-in; the desktop pulse around the window when null.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>The local notifications; kept in memory only when the entry gives none, so tests write no schedule file.</summary>
    public IPushNotificationService PushNotifications { get; init; } = new PushNotificationService();

    /// <summary>The ad network the ad service drives; one that journals in memory when the entry gives none.</summary>
    public DesktopAdNetwork AdNetwork { get; init; } = new(new EventJournal(null));

    /// <summary>Makes the ad service instead of the standard one on <see cref="AdNetwork"/> (tests, a silent service).</summary>
    public Func<IAdService>? Ads { get; init; }

    /// <summary>The analytics SDK; its start-up answers at once when the entry gives none.</summary>
    public AnalyticsSdk Analytics { get; init; } = new(new EventJournal(null)) { StartupDelay = TimeSpan.Zero };

    /// <summary>The attribution SDK.</summary>
    public AttributionSdk Attribution { get; init; } = new(new EventJournal(null));

    /// <summary>The social SDK.</summary>
    public SocialSdk Social { get; init; } = new(new EventJournal(null));

    /// <summary>The reachability request of the connection check; one that finds no network when the entry gives none, so tests never go online.</summary>
    public IConnectionProbe Connection { get; init; } = new NoNetworkProbe();

    /// <summary>Where the connection check sends its request, and whether it sends one.</summary>
    public ConnectionProbeSettings ConnectionSettings { get; init; } = ConnectionProbeSettings.Default;

    /// <summary>Adds the level editor and its overlay to the game (a developer run with the editor option).</summary>
    public bool LevelEditor { get; init; }

    /// <summary>Where the level editor writes levels; the repository's content/ when null.</summary>
    public LevelWriter? LevelWriter { get; init; }

    /// <summary>The engine, for the features that cannot work without one.</summary>
    public EngineContext RequireEngine(string who) =>
        Engine ?? throw new InvalidOperationException($"{who} needs an engine for its views, sounds and input, and the game services have none");
}
