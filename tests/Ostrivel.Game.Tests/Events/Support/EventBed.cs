using Microsoft.Extensions.Time.Testing;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Configs;
using Ostrivel.Game.DateTimer;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Game.Tests.Calendar.Support;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Events.Support;

/// <summary>
/// The event, badge and date-timer features as the game builds them, on a fresh game world, with the
/// shipped configurations, the test clock in a chosen time zone and an in-memory notification service.
/// The services have no engine, so screens are opened as entities only: no views are built.
/// </summary>
public sealed class EventBed : IDisposable
{
    public static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
    public static readonly TimeZoneInfo West = TimeZoneInfo.CreateCustomTimeZone("UTC-8", TimeSpan.FromHours(-8), "UTC-8", "UTC-8");

    private readonly ILogSink _previousSink = GameLog.Sink;

    public EventBed(DateTimeOffset utcNow, TimeZoneInfo? zone = null, OstrivelSavegame? savegame = null, LevelStore? levels = null)
    {
        Levels = levels ?? TestLevelStore.Shipped();
        Contexts = GameWorld.Start(Log);
        Time = new FakeTimeProvider(utcNow);
        Time.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        Savegame = savegame ?? CalendarBed.NewSavegame(utcNow.UtcDateTime);
        var loader = new ConfigAssetLoader(ContentFolder.NextToBinaries());
        Game.SetServiceConfig(AdTestBed.ServiceConfig());
        Game.SetEventConfig(loader.Load<ScriptableEventConfig>("EventConfig")!);
        Game.SetEventBadgeConfig(loader.Load<ScriptableEventBadgeConfig>("EventBadgeConfig")!);
        Game.SetBoardConfig(loader.Load<ScriptableBoardConfig>("BoardConfig")!);
        Game.SetGameSavegame(Savegame);
        Game.SetSafeAreaParent(new RectNode("SafeArea"));
        Game.ReplaceGameMode(GameMode.Puzzle);
        Contexts.service.SetPushNotificationService(Notifications);
        var services = GameServices.ForTests(time: Time, levels: Levels);
        Tree.Add(new DateTimerFeature(Contexts, services));
        Tree.Add(new EventFeature(Contexts, services));
        Tree.Add(new EventBadgeFeature(Contexts, services));
        Tree.Add(new GameCleanupSystems(Contexts));
        Tree.Add(new DestroyFeature(Contexts));
        Tree.Initialize();
        Frame();
    }

    public Contexts Contexts { get; }

    public GameContext Game => Contexts.game;

    public FakeTimeProvider Time { get; }

    public LevelStore Levels { get; }

    public OstrivelSavegame Savegame { get; }

    public CapturedLog Log { get; } = new();

    public PushNotificationService Notifications { get; } = new();

    public Feature Tree { get; } = new();

    public GameEntity? Running => Game.activeEventEntity;

    /// <summary>Main-canvas screens currently open, by template name.</summary>
    public IEnumerable<string> OpenScreens => Game.GetEntities().Where(e => e.hasAsset && e.isOpen && !e.isDestroyed).Select(e => e.asset.Value);

    /// <summary>All main-canvas screens, open or not, by template name.</summary>
    public IEnumerable<string> Screens => Game.GetEntities().Where(e => e.hasAsset && !e.isDestroyed).Select(e => e.asset.Value);

    public void Frame()
    {
        Tree.Execute();
        Tree.Cleanup();
    }

    /// <summary>The app goes to the background and comes back at <paramref name="utcNow"/>, with one frame after the resume.</summary>
    public void PauseAndResumeAt(DateTimeOffset utcNow)
    {
        Contexts.app.isAppPaused = true;
        Frame();
        Time.SetUtcNow(utcNow);
        Contexts.app.isAppPaused = false;
        Frame();
        Frame();
    }

    /// <summary>Wins level <paramref name="level"/> of the event's pack.</summary>
    public void Win(int level)
    {
        Game.ReplaceGameMode(GameMode.Event);
        Game.ReplaceCurrentLevel(level);
        Game.isLevelComplete = true;
        Frame();
        Game.isLevelComplete = false;
        Frame();
    }

    public void Dispose()
    {
        Tree.TearDown();
        GameLog.Sink = _previousSink;
    }
}
