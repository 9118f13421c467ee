namespace Ostrivel.Game.Framework.Logging;

/// <summary>Sends the game's log lines to the engine's log, which the host writes and tests read.</summary>
public sealed class EngineLogSink(Ostrivel.Engine.EngineLog log) : ILogSink
{
    public void Write(LogLevel level, string text) => log.Write(
        level switch
        {
            LogLevel.Warning => Ostrivel.Engine.LogLevel.Warning,
            LogLevel.Error => Ostrivel.Engine.LogLevel.Error,
            _ => Ostrivel.Engine.LogLevel.Info,
        },
        text);
}
