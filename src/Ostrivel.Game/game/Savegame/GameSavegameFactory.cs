/*
 * Builds the savegame section that a new game starts with, taking its dates in UTC from the
 * injected clock. Older saves reach the same layout through the migrations instead, so a change to
 * a record here usually needs a matching migration step. Some starting values appear in both
 * places, such as the 300 coins in Migration6 and the empty event records in Migration11.
 */
using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Level;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Session;

namespace Ostrivel.Game.Savegames;

/// <summary>The records of a new game.</summary>
public sealed class GameSavegameFactory(TimeProvider clock) : IGameSavegameFactory
{
    public const int StartingCoins = 300;

    public Type GameSavegameType => typeof(OstrivelSavegame);

    /// <summary>
    /// The daily-level dates lie one day back and its last level is -1, one below the first index
    /// 0, so a new game does not count as having played today's level.
    /// </summary>
    public GameSavegame CreateGameSavegame() => new OstrivelSavegame
    {
        PuzzleSavegame = new PuzzleSavegame
        {
            LevelSavegame = new LevelSavegame { CurrentLevel = 0, CompletedLevels = [] },
            HintSavegame = CreateHintSavegame(),
        },
        DailyLevelSavegame = new DailyLevelSavegame
        {
            LastCompleteDate = clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1),
            LastOpenDate = clock.GetUtcNow().UtcDateTime.AddDaysSaturated(-1),
            LastCompletedLevel = -1,
            HintSavegame = CreateHintSavegame(),
        },
        // The creation moment, so a new game offers no daily reward before the next day.
        DailyRewardSavegame = new DailyRewardSavegame { LastCollectedDateUtc = clock.GetUtcNow().UtcDateTime },
        SessionSavegame = CreateSessionSavegame(clock.GetUtcNow().UtcDateTime),
        CoinSavegame = new CoinSavegame { Coins = StartingCoins },
        RateUsSavegame = new RateUsSavegame { HasRated = false },
        EventSavegame = null,
        EventCompletionSavegame = CreateEventCompletionSavegame(),
    };

    /// <summary>
    /// Returns a new object on each call, so puzzle and daily levels do not share one list of
    /// active hints.
    /// </summary>
    public static HintSavegame CreateHintSavegame() => new() { ActiveHints = [] };

    public static EventCompletionSavegame CreateEventCompletionSavegame() => new() { EventCompletion = [] };

    /// <summary>The record of a weekly event that has just started.</summary>
    public static EventSavegame CreateEventSavegame(int eventID) => EventSavegame.Started(eventID);

    /// <summary>
    /// Takes a single clock reading, so first open and last close start out exactly equal.
    /// </summary>
    private static SessionSavegame CreateSessionSavegame(DateTime now) => new() { FirstOpenUtc = now, LastSessionCloseUtc = now };
}
