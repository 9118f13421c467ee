namespace Ostrivel.Game.Framework.Logging;

/// <summary>
/// The engine's debug, warning and error log. Everything except the few reports that go through
/// <see cref="Logger"/> is written here directly.
/// </summary>
public static class GameLog
{
    // Until a host hands over its engine's log, lines go to an engine log of their own, which writes
    // them to standard error and so keeps standard output free for the tool commands.
    private static volatile ILogSink _sink = new EngineLogSink(new Ostrivel.Engine.EngineLog());

    /// <summary>The sink that receives every line; the host replaces it with its engine's log at start-up.</summary>
    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Debug(string text) => _sink.Write(GameLogLevel.Debug, text);

    public static void Warning(string text) => _sink.Write(GameLogLevel.Warning, text);

    public static void Warning(Exception exception) => _sink.Write(GameLogLevel.Warning, exception.ToString());

    public static void Error(string text) => _sink.Write(GameLogLevel.Error, text);

    public static void Error(Exception exception) => _sink.Write(GameLogLevel.Error, exception.ToString());
}
