using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Level;

/// <summary>Where the level code reports; the application's logger takes this over once it exists.</summary>
public interface ILevelLog
{
    public void Error(string message);

    public void Info(string message);
}

/// <summary>Errors to standard error; information only when asked for, as the tooling's search trace is long.</summary>
public sealed class ConsoleLevelLog(bool verbose = false) : ILevelLog
{
    public void Error(string message) => Console.Error.WriteLine(message);

    public void Info(string message)
    {
        if (verbose)
        {
            Console.WriteLine(message);
        }
    }
}

/// <summary>The running game's level log: through the game's engine log, information as debug lines.</summary>
public sealed class EngineLevelLog : ILevelLog
{
    public void Error(string message) => GameLog.Error(message);

    public void Info(string message) => GameLog.Debug(message);
}
