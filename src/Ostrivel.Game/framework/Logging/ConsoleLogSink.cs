namespace Ostrivel.Game.Framework.Logging;

/// <summary>Writes every line to standard error, so standard output stays free for tool commands.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _lock = new();

    public void Write(LogLevel level, string text)
    {
        lock (_lock)
        {
            Console.Error.WriteLine($"[{level}] {text}");
        }
    }
}
