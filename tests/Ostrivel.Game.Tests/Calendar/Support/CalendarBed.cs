/*
 * Builds a small game world for the calendar tests and drives it by hand. The constructor fills
 * the contexts with configurations, savegame and services, then adds the features to one tree and
 * initializes it. Tests move Time, change context flags and call Frame, OpenDaily or Pause, which
 * run the tree's systems. The bed replaces process-wide state, so it must be disposed, and test
 * classes that use it belong in ProcessStateCollection.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrivel.Game.Configs;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DateTimer;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Session;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Calendar.Support;

/// <summary>
/// The session, daily-level and date-timer features as the game builds them, on a fresh game world with
/// the test clock, the shipped configurations (the daily level's replaceable) and an in-memory
/// notification service.
/// </summary>
public sealed class CalendarBed : IDisposable
{
    /// <summary>
    /// Tests calculate from this instant; the next UTC midnight is 15 hours away.
    /// </summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the sink from before
    /// the world was started.
    /// </summary>
    private readonly ILogSink _previousSink = GameLog.Sink;

    public CalendarBed(OstrivelSavegame? savegame = null, DailyLevelConfig? dailyConfig = null, TimeZoneInfo? zone = null)
    {
        Contexts = GameWorld.Start(new CapturedLog());
        Time = new FakeTimeProvider(Start);
        if (zone is not null)
        {
            // Must be set before the features are initialized, so they see one zone from the
            // start.
            Time.SetLocalTimeZone(zone);
        }

        // With no savegame given, the player is new at Start and last opened the daily level a day
        // earlier, so opening it at Start counts as a new day.
        Savegame = savegame ?? NewSavegame(Start.UtcDateTime);
        var loader = new ConfigAssetLoader(ContentFolder.NextToBinaries());
        Contexts.game.SetServiceConfig(AdTestBed.ServiceConfig());
        Contexts.game.SetDailyRewardConfig(loader.Load<ScriptableDailyRewardConfig>("DailyRewardConfig")!);
        // 86,400 seconds are 24 hours; the daily defaults below are 2 and 20 hours.
        Contexts.game.SetSessionConfig(new SessionConfig(86_400));
        Contexts.game.SetDailyLevelConfig(dailyConfig ?? new DailyLevelConfig(["daily a", "daily b"], 7_200, 72_000));
        Contexts.game.SetGameSavegame(Savegame);
        Contexts.service.SetPushNotificationService(Notifications);
        // The fixed seed makes random choices the same in every run.
        var services = GameServices.ForTests(time: Time, random: new Random(3));
        Tree.Add(new SessionFeature(Contexts, services));
        Tree.Add(new DailyLevelFeature(Contexts, services));
        Tree.Add(new DateTimerFeature(Contexts, services));
        // Added after the features, and Initialize comes last, once the contexts hold all that was
        // set above.
        Tree.Add(new GameCleanupSystems(Contexts));
        Tree.Initialize();
    }

    public Contexts Contexts { get; }

    public GameContext Game => Contexts.game;

    public FakeTimeProvider Time { get; }

    public OstrivelSavegame Savegame { get; }

    public DailyLevelSavegame Daily => Savegame.DailyLevelSavegame;

    public PushNotificationService Notifications { get; } = new();

    public Feature Tree { get; } = new();

    /// <summary>A savegame as a new player's, created at <paramref name="now"/>.</summary>
    public static OstrivelSavegame NewSavegame(DateTime now) => new()
    {
        DailyLevelSavegame = new DailyLevelSavegame { LastCompleteDate = now.AddDays(-1), LastOpenDate = now.AddDays(-1) },
        SessionSavegame = new SessionSavegame { FirstOpenUtc = now, LastSessionCloseUtc = now },
    };

    /// <summary>
    /// One frame: all systems execute before any cleanup, so flags set by a test are seen by the
    /// features before they are cleared.
    /// </summary>
    public void Frame()
    {
        Tree.Execute();
        Tree.Cleanup();
    }

    /// <summary>Presses the daily button and returns the daily level index that was started.</summary>
    public int OpenDaily()
    {
        Game.isStartDailyLevel = true;
        Tree.Execute();
        // Read between Execute and Cleanup, while this frame's start request is still there.
        var level = Game.startLevel.LevelIdx;
        Tree.Cleanup();
        return level;
    }

    /// <summary>
    /// Changes the flag and runs one frame, so pause and resume have taken effect on return. The
    /// clock does not move; a test advances it between the two calls.
    /// </summary>
    public void Pause(bool paused)
    {
        Contexts.app.isAppPaused = paused;
        Frame();
    }

    /// <summary>
    /// Tears the tree down while the test's sink is still in place, then gives the static sink back
    /// to later tests.
    /// </summary>
    public void Dispose()
    {
        Tree.TearDown();
        GameLog.Sink = _previousSink;
    }
}

/// <summary>
/// Both cooldowns are in seconds.
/// </summary>
public sealed record DailyLevelConfig(string[] PushNotificationMessages, int FirstPushNotificationCooldown, int SecondPushNotificationCooldown) : IDailyLevelConfig;

public sealed record SessionConfig(int FirstSessionTriggerCooldown) : ISessionConfig;
