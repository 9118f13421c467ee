namespace Ostrivel.Game.Framework.Extensions;

/// <summary>A local date and time to the minute, in a form that serialises field by field.</summary>
public record struct SerializedDateTime(int Year, int Month, int Day, int Hour, int Minute)
{
    /// <summary>The local date-time at second 0.</summary>
    public readonly DateTime Time => new(Year, Month, Day, Hour, Minute, 0, DateTimeKind.Local);
}
