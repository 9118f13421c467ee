using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Ads.Support;

/// <summary>
/// Fresh contexts with the shipped service and rate-prompt configuration, a recording tracking service
/// and the engine log and logger captured for one test.
/// </summary>
public sealed class AdTestBed : IDisposable
{
    private readonly ILogSink _previousSink = GameLog.Sink;
    private readonly ILoggerImplementation? _previousLogger;

    public AdTestBed()
    {
        GameLog.Sink = Log;
        _previousLogger = Logger.Install(Log);
        Contexts.game.SetServiceConfig(ServiceConfig());
        Contexts.game.SetRateUsConfig(Loader().Load<ScriptableRateUsConfig>("RateUsConfig")!);
        Contexts.service.SetTrackingService(Tracker);
    }

    public Contexts Contexts { get; } = new();

    public CapturedLog Log { get; } = new();

    public RecordingTracker Tracker { get; } = new();

    /// <summary>The shipped service configuration, from the content next to the tests.</summary>
    public static ScriptableServiceConfig ServiceConfig(IContentSource? content = null) =>
        Loader(content).Load<ScriptableServiceConfig>("ServiceConfig")!;

    public static IRateUsConfig RateUsConfig() => Loader().Load<ScriptableRateUsConfig>("RateUsConfig")!;

    public void Dispose()
    {
        GameLog.Sink = _previousSink;
        if (_previousLogger is not null)
        {
            Logger.Install(_previousLogger);
        }
    }

    private static ConfigAssetLoader Loader(IContentSource? content = null) => new(content ?? ContentFolder.NextToBinaries());
}
