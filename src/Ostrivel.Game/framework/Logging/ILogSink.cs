namespace Ostrivel.Game.Framework.Logging;

/// <summary>Where the lines of the engine log end up (console, file, a test's list).</summary>
public interface ILogSink
{
    public void Write(GameLogLevel level, string text);
}
