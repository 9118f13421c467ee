using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>
/// The logs are process-wide, so the tests that read them run alone, one at a time, with the
/// capture installed.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavegameLogCollection : ICollectionFixture<LogCaptureFixture>
{
    public const string Name = "Savegame logs";
}

public sealed class LogCaptureFixture : IDisposable
{
    private readonly ILogSink _previousSink;
    private readonly ILoggerImplementation? _previousLogger;

    public LogCaptureFixture()
    {
        _previousSink = GameLog.Sink;
        GameLog.Sink = Log;
        _previousLogger = Logger.Install(Log);
    }

    public CapturedLog Log { get; } = new();

    public void Dispose()
    {
        GameLog.Sink = _previousSink;
        if (_previousLogger is not null)
        {
            Logger.Install(_previousLogger);
        }
    }
}
