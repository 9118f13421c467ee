namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>A clock that stands still at <see cref="UtcNow"/> until the test moves it.</summary>
public sealed class FixedClock(DateTime utcNow) : TimeProvider
{
    public static readonly DateTime Start = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc).AddTicks(5897932);

    public FixedClock()
        : this(Start)
    {
    }

    public DateTime UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc));
}
