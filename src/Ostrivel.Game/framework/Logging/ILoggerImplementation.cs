namespace Ostrivel.Game.Framework.Logging;

/// <summary>What <see cref="Logger"/> forwards its reports to.</summary>
public interface ILoggerImplementation
{
    public void LogError(string text);

    public void LogException(Exception e);
}
