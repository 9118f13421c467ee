namespace Ostrivel.Game.Framework.Logging;

/// <summary>Sends the game's log lines to the engine's log, which the host writes and tests read.</summary>
public sealed class EngineLogSink(Ostrivel.Engine.EngineLog log) : ILogSink
{
    public void Write(GameLogLevel level, string text) => log.Write(
        level switch
        {
            GameLogLevel.Warning => Ostrivel.Engine.LogLevel.Warning,
            GameLogLevel.Error => Ostrivel.Engine.LogLevel.Error,
            _ => Ostrivel.Engine.LogLevel.Info,
        },
        text);
}
