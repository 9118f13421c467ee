namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The current UTC time, behind an interface so tests can set it.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemUtcClock : IUtcClock
{
    public static readonly SystemUtcClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
}
