namespace Ostrivel.Game.Framework.Logging;

/// <summary>What <see cref="Logger"/> forwards its reports to.</summary>
public interface ILoggerImplementation
{
    void LogError(string text);

    void LogException(Exception e);
}
