/*
 * Serves as both log sink and logger, so one object holds what a test caused: levelled lines in
 * one list, errors and exceptions in another. Every access takes the same lock, because lines may
 * come from several threads. Readers get copies, so a list a test already holds does not change
 * when more is logged.
 */
using System.Threading;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>Collects the engine log and the logger's reports of one test.</summary>
public sealed class CapturedLog : ILogSink, ILoggerImplementation
{
    private readonly Lock _lock = new();
    private readonly List<(GameLogLevel Level, string Text)> _lines = [];
    private readonly List<string> _reports = [];

    /// <summary>Texts passed to the logger (errors and exceptions), in order.</summary>
    public IReadOnlyList<string> Reports
    {
        get
        {
            lock (_lock)
            {
                return [.. _reports];
            }
        }
    }

    public IReadOnlyList<string> Lines(GameLogLevel level)
    {
        lock (_lock)
        {
            return [.. _lines.Where(line => line.Level == level).Select(line => line.Text)];
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _lines.Clear();
            _reports.Clear();
        }
    }

    public void Write(GameLogLevel level, string text)
    {
        lock (_lock)
        {
            _lines.Add((level, text));
        }
    }

    public void LogError(string text)
    {
        lock (_lock)
        {
            _reports.Add(text);
        }
    }

    public void LogException(Exception e)
    {
        lock (_lock)
        {
            // Stores the type, message and stack trace together, so tests should look for a part
            // of the text rather than compare it whole.
            _reports.Add(e.ToString());
        }
    }
}
