using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Tests.Savegames.Support;

public sealed class FixedClock(DateTime utcNow) : IUtcClock
{
    public static readonly DateTime Start = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc).AddTicks(5897932);

    public FixedClock()
        : this(Start)
    {
    }

    public DateTime UtcNow { get; set; } = utcNow;
}
