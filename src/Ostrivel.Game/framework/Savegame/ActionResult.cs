namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Success, or a failure with its <see cref="Savegames.ErrorMessage"/>; the savegame services return it instead of throwing.</summary>
public class ActionResult
{
    protected ActionResult(bool success, ErrorMessage? errorMessage)
    {
        Success = success;
        ErrorMessage = errorMessage;
    }

    public bool Success { get; }

    /// <summary>Null on success.</summary>
    public ErrorMessage? ErrorMessage { get; }

    /// <summary>Only <c>true</c> converts: a failure always carries an <see cref="Savegames.ErrorMessage"/>.</summary>
    public static implicit operator ActionResult(bool success) => success
        ? new ActionResult(true, null)
        : throw new ArgumentException("A failed result needs an ErrorMessage, not false", nameof(success));

    public static implicit operator ActionResult(ErrorMessage errorMessage) =>
        new(false, errorMessage ?? throw new ArgumentNullException(nameof(errorMessage)));

    public override string ToString() => Success ? "Success" : $"Failure: {ErrorMessage}";
}

/// <summary>A value on success, or a failure with its <see cref="Savegames.ErrorMessage"/>.</summary>
public sealed class ActionResult<T> : ActionResult
{
    private readonly T _data;

    private ActionResult(T data)
        : base(true, null) => _data = data;

    private ActionResult(ErrorMessage errorMessage)
        : base(false, errorMessage) => _data = default!;

    /// <summary>The value; reading it from a failure is a programming error.</summary>
    public T Data => Success
        ? _data
        : throw new InvalidOperationException("Can't access Result when unsuccessful", ErrorMessage!.Exception);

    public static implicit operator ActionResult<T>(T data) => new(data);

    public static implicit operator ActionResult<T>(ErrorMessage errorMessage) =>
        new(errorMessage ?? throw new ArgumentNullException(nameof(errorMessage)));

    /// <summary>The same failure, carried on as a result of another type.</summary>
    public ActionResult<TOther> CastFailure<TOther>() =>
        Success ? throw new InvalidOperationException("Only a failure can be passed on") : ErrorMessage!;
}
