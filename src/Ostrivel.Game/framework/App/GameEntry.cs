using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Framework.InternetConnection;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Services;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Attribution;
using Ostrivel.Services.Connection;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;
using Ostrivel.Services.Notifications;
using Ostrivel.Services.OnlineServices;
using Ostrivel.Services.Social;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// What the hosts start: it puts the desktop stand-ins, the loading and error screens and the entry
/// behaviour together on the engine, then passes the host's start, frames, pause and quit to it.
/// </summary>
public sealed class GameEntry : IGameEntry
{
    private readonly GameEntryOptions _options;

    /// <summary>Creates the entry; tests may replace parts through <paramref name="options"/>.</summary>
    public GameEntry(GameEntryOptions? options = null)
    {
        _options = options ?? new GameEntryOptions();
    }

    public SceneRoot? Root { get; private set; }

    public GameServices? Services { get; private set; }

    public EventJournal? Journal { get; private set; }

    public LoadingScreenView? LoadingScreen { get; private set; }

    /// <summary>The desktop ad network's overlays and banner strip.</summary>
    public AdScreenView? AdScreen { get; private set; }

    public ErrorScreenView? ErrorScreen { get; private set; }

    public ApplicationMemoryHelper? MemoryHelper { get; private set; }

    /// <summary>The debug options panel; made in debug builds only.</summary>
    public DebugPanelView? DebugPanel { get; private set; }

    public void OnStart(EngineContext engine)
    {
        GameLog.Sink = new EngineLogSink(engine.Log);
        var time = _options.Time ?? TimeProvider.System;
        var levels = LevelImport.Store = new LevelStore(new ContentFolder(engine.Content), new EngineLevelLog());
        Journal = new EventJournal(engine.DataFolder);
        var crashReports = new JournalCrashReports(new CrashReporter(Journal));
        var dialog = _options.Dialog?.Invoke(engine) ?? new ConsentDialogView(engine, ScreenParts.CloseButton);
        var consent = _options.Consent?.Invoke(engine)
            ?? new DesktopConsentService(new ConsentStore(engine.DataFolder), DataProcessingServices.All, dialog, Journal, engine.Log);
        var adNetwork = new DesktopAdNetwork(Journal, AdNetworkSwitches.FromEnvironment());
        AdScreen = AdScreenView.Attach(engine, adNetwork);
        var contexts = _options.Contexts ?? Contexts.sharedInstance;
        var services = Services = new GameServices(new EngineShellPlatform(engine), consent, crashReports, new OnlineServicesCore(Journal))
        {
            AdNetwork = adNetwork,
            Ads = _options.Ads,
            Analytics = new AnalyticsSdk(Journal),
            Attribution = new AttributionSdk(Journal),
            Social = new SocialSdk(Journal),
            Connection = _options.Connection ?? new HttpConnectionProbe(TimeSpan.FromMilliseconds(ConnectionProber.TimeoutInMilliseconds)),
            ConnectionSettings = ConnectionProbeSettings.FromEnvironment(),
            Content = _options.Content ?? new ContentFolder(engine.Content),
            DataFolder = engine.DataFolder,
            DataFolderReadOnly = engine.DataFolderReadOnly,
            Engine = engine,
            Time = time,
            PushNotifications = new PushNotificationService(new NotificationStore(engine.DataFolder)),
            Levels = levels,
            EditorConsent = _options.EditorConsent,
            LevelEditor = _options.LevelEditor,
            Random = new Random(unchecked((int)time.GetTimestamp())),
            InitializeDebugOptions = () => DebugPanel = DebugPanelView.Create(engine, new DebugOptions(contexts, Services!, new OstrivelGameSection())),
        };
        MemoryHelper = ApplicationMemoryHelper.Create(engine);
        LoadingScreen = LoadingScreenView.Create(engine);
        ErrorScreen = new ErrorScreenView(engine);
        Root = new SceneRoot(services, LoadingScreen, ErrorScreen, contexts);
        Root.Create();
        if (Root.State != ShellState.Failed)
        {
            // After the creation step, so the canvas and camera entities get their ids; the
            // application tree that sets the canvas up is built no earlier than the next frame.
            GameScene.Build(engine, contexts);
        }
    }

    public void OnUpdate() => Root?.Update();

    public void OnPause(bool paused) => Root?.Pause(paused);

    public void OnQuit()
    {
        // Closing the window is the desktop's way of leaving the game, so it pauses first like a phone
        // sent to the background: reminders get scheduled and the savegame written.
        Root?.Pause(true);
        Root?.Quit();
        MemoryHelper?.Quit();
    }
}

/// <summary>Parts of the <see cref="GameEntry"/> that tests replace; everything left null is the real thing.</summary>
public sealed record GameEntryOptions
{
    /// <summary>The consent dialog; the in-window dialog when null.</summary>
    public Func<EngineContext, IConsentDialog>? Dialog { get; init; }

    /// <summary>The consent service; the desktop consent service when null.</summary>
    public Func<EngineContext, IConsentService>? Consent { get; init; }

    /// <summary>Where the configuration assets come from; the engine's content folder when null.</summary>
    public IContentSource? Content { get; init; }

    /// <summary>The contexts; the shared contexts when null.</summary>
    public Contexts? Contexts { get; init; }

    /// <summary>The clock; the system clock when null.</summary>
    public TimeProvider? Time { get; init; }

    /// <summary>Settle consent as "all accepted" without the dialog when no answer is stored (tool runs).</summary>
    public bool EditorConsent { get; init; }

    /// <summary>Adds the level editor and its overlay.</summary>
    public bool LevelEditor { get; init; }


    /// <summary>Makes the ad service; the standard one on the desktop ad network when null.</summary>
    public Func<IAdService>? Ads { get; init; }

    /// <summary>The connection check's request; a real web request when null.</summary>
    public IConnectionProbe? Connection { get; init; }
}
