namespace Ostrivel.Game.Framework.Logging;

/// <summary>How serious a line of the engine log is.</summary>
public enum GameLogLevel
{
    Debug,
    Warning,
    Error,
}
