namespace Ostrivel.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's debug, warning and error log: written to standard error and kept for whoever listens.</summary>
public sealed class EngineLog
{
    /// <summary>Raised for every message, after it is written.</summary>
    public event Action<LogLevel, string>? Message;

    /// <summary>When false nothing is written to standard error (tests and benchmarks keep their output clean).</summary>
    public bool WriteToConsole { get; set; } = true;

    public LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Info;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public void Write(LogLevel level, string message)
    {
        if (WriteToConsole && level >= MinimumConsoleLevel)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }

        Message?.Invoke(level, message);
    }
}
