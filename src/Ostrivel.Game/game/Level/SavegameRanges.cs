using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Level;

/// <summary>
/// The values the game's records can hold. A value outside its range cannot have been written by the
/// game, and playing on it shows nonsense (a progress of "-2147483648/15") or throws in date
/// arithmetic, so the file is unusable like a broken one: it is kept aside and the backup tried.
/// </summary>
public static class SavegameRanges
{
    /// <summary>The highest hint level: both half-moves of every move of the longest level shown.</summary>
    public const int MaxHintLevel = 2 * LevelValidation.MaxMoveCount;

    /// <summary>The highest badge tier, gold; −1 is below bronze.</summary>
    public const int MaxBadgeTier = 2;

    /// <summary>The number of the event running in the calendar's first days (negative: events count from 2020).</summary>
    public static int MinEventId { get; } = EventExtensions.CalculateEventId(GameCalendar.Earliest) - 1;

    /// <summary>The number of the event announced in the calendar's last days.</summary>
    public static int MaxEventId { get; } = EventExtensions.CalculateEventId(GameCalendar.Latest) + 1;

    public static void LevelIndex(int value, string member) =>
        SavegameValueException.ThrowIfOutside(value, 0, LevelSavegame.MaxLevelIndex, member);

    /// <summary>A level index, or −1 for none.</summary>
    public static void LevelIndexOrNone(int value, string member) =>
        SavegameValueException.ThrowIfOutside(value, -1, LevelSavegame.MaxLevelIndex, member);

    public static void EventId(int value, string member) =>
        SavegameValueException.ThrowIfOutside(value, MinEventId, MaxEventId, member);

    /// <summary>A date the clock could have read: no later than the calendar's last instant.</summary>
    public static void Date(DateTime value, string member) =>
        SavegameValueException.ThrowIfAfter(value, GameCalendar.Latest, member);
}
