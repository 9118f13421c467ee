namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Why a savegame operation failed: a message and, when there was one, the exception behind it.</summary>
public sealed class ErrorMessage(string message, Exception? exception = null)
{
    public string Message { get; } = message;

    public Exception? Exception { get; } = exception;

    /// <summary>The stored exception, or a new one carrying <see cref="Message"/>.</summary>
    public Exception ToException() => Exception ?? new InvalidOperationException(Message);

    public override string ToString() => Exception is null ? Message : $"{Message}: {Exception.Message}";
}
