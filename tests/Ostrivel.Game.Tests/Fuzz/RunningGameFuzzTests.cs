/*
 * Starts the whole game headless on savegames with random members and checks that it reaches a
 * board. Each draw is a Case of raw values, which Build turns into a savegame for the drawn day.
 * About half of the draws then get one out-of-range member from Spoilers. The savegame is written
 * as the main file before the host starts, the host runs a fixed number of frames, and the test
 * compares the files set aside and the loaded data with what was drawn. The program replaces the
 * global log sink and logger, so Dispose puts the captured ones back.
 */
using CsCheck;
using Microsoft.Extensions.Time.Testing;
using Ostrivel.Engine;
using Ostrivel.Game.Coins;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Session;
using Ostrivel.Game.Tests.Fuzz.Support;
using Ostrivel.Game.Tests.Savegames.Support;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Fuzz;

/// <summary>
/// The readers are fuzzed elsewhere; this is the property over the running game: a savegame with any
/// values in its members, at any day of the calendar, either is refused (kept aside) or starts a game
/// that shows a board within a few frames.
/// </summary>
[Collection(SavegameLogCollection.Name)]
public sealed class RunningGameFuzzTests(LogCaptureFixture logs) : IDisposable
{
    /// <summary>
    /// With FrameSeconds at 0.1 this gives the game 4 seconds of its own time to show a board.
    /// </summary>
    private const int Frames = 40;

    // A Monday, the announcement (Tuesday), the running event (Thursday, and its last minute) and the calendar's ends.
    private static readonly DateTime[] Days =
    [
        new(2026, 3, 9, 9, 0, 0, DateTimeKind.Utc),
        new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc),
        new(2026, 3, 12, 12, 0, 0, DateTimeKind.Utc),
        new(2026, 3, 15, 23, 59, 30, DateTimeKind.Utc),
        new(2019, 12, 27, 8, 0, 0, DateTimeKind.Utc),
        GameCalendar.Earliest,
        GameCalendar.Latest.AddDays(-2),
        GameCalendar.Latest,
    ];

    /// <summary>
    /// The weights add up to 9: six draws in nine fall in 0 to 20, two in 0 to 400, and one hits
    /// 299, 300 or the highest allowed index. Every value is one the reader must accept.
    /// </summary>
    private static readonly Gen<int> Level = Gen.Frequency((6, Gen.Int[0, 20]), (2, Gen.Int[0, 400]), (1, Gen.OneOf(299, 300, LevelSavegame.MaxLevelIndex)));

    /// <summary>
    /// One draw in five is -1, which is a valid value here, unlike the int.MinValue that a spoiler
    /// puts into LastCompletedLevel.
    /// </summary>
    private static readonly Gen<int> LevelOrNone = Gen.Frequency((4, Level), (1, Gen.Const(-1)));

    /// <summary>
    /// One draw in four is 0 or an end of the allowed range, so both limits are shown to be
    /// accepted. MaxEventId + 1 among the spoilers is the first value beyond.
    /// </summary>
    private static readonly Gen<int> EventNumber = Gen.Frequency((3, Gen.Int[-50, 400]), (1, Gen.OneOf(0, SavegameRanges.MinEventId, SavegameRanges.MaxEventId)));

    private static readonly Gen<int> Coins = Gen.Frequency((3, Gen.Int[0, 1000]), (1, Gen.OneOf(0, int.MaxValue)));

    /// <summary>
    /// Only raw numbers are drawn, because a date near now needs the drawn day. Case.Build picks by
    /// Kind which of the numbers to use.
    /// </summary>
    private static readonly Gen<(int Offset, long Ticks, int Kind)> Dates = Gen.Select(Gen.Int[-400, 400], Gen.Long[DateTime.MinValue.Ticks, GameCalendar.Latest.Ticks], Gen.Int[0, 7], (o, t, k) => (o, t, k));

    private static readonly Gen<List<HintStatus>> Hints = Gen.Select(Level, Gen.Int[0, SavegameRanges.MaxHintLevel], (level, count) => new HintStatus(level, count)).List[0, 3];

    /// <summary>
    /// Kind 0 gives no record, 1 the marker -1 and 2 a drawn id. The test replaces the marker once
    /// the day is known, and a drawn id of -1 is replaced in the same way.
    /// </summary>
    private static readonly Gen<EventSavegame?> Event = Gen.Select(Gen.Int[0, 2], EventNumber, LevelOrNone, Hints, Gen.Bool, (kind, id, highest, hints, collected) => kind == 0
        ? null
        : new EventSavegame
        {
            // Half the records belong to the event that runs on the drawn day, so its panel and levels open.
            EventID = kind == 1 ? -1 : id,
            HighestCompletedLevel = highest,
            HintSavegame = new HintSavegame { ActiveHints = hints },
            CollectedReward = collected,
        });

    private static readonly Gen<List<EventCompletionData>> Badges =
        Gen.Select(EventNumber, Gen.Int[-1, SavegameRanges.MaxBadgeTier], (id, tier) => new EventCompletionData { EventId = id, BadgeTier = tier }).List[0, 3];

    /// <summary>One member given a value outside its range, or (index past the list) none.</summary>
    private static readonly Action<OstrivelSavegame>[] Spoilers =
    [
        g => g.CoinSavegame.Coins = -1,
        g => g.PuzzleSavegame.LevelSavegame.CurrentLevel = int.MaxValue,
        g => g.PuzzleSavegame.LevelSavegame.CompletedLevels.Add(-3),
        g => g.PuzzleSavegame.HintSavegame.ActiveHints.Add(new HintStatus(2, SavegameRanges.MaxHintLevel + 1)),
        g => g.DailyLevelSavegame.HintSavegame.ActiveHints.Add(new HintStatus(-3, 1)),
        g => g.DailyLevelSavegame.LastCompletedLevel = int.MinValue,
        g => g.DailyLevelSavegame.LastOpenDate = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
        g => g.SessionSavegame.FirstOpenUtc = GameCalendar.Latest.AddTicks(1),
        g => g.DailyRewardSavegame.LastCollectedDateUtc = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
        g => g.EventSavegame = new EventSavegame { EventID = SavegameRanges.MaxEventId + 1, HintSavegame = new HintSavegame() },
        g => g.EventSavegame = new EventSavegame { EventID = 3, HighestCompletedLevel = int.MaxValue, HintSavegame = new HintSavegame() },
        g => g.EventCompletionSavegame.EventCompletion.Add(new EventCompletionData { EventId = 1, BadgeTier = 3 }),
        g => g.EventCompletionSavegame.EventCompletion.Add(new EventCompletionData { EventId = int.MinValue, BadgeTier = 0 }),
    ];

    /// <summary>
    /// Spoil runs over twice the number of spoilers: with 13 of them it is 0 to 25, where 0 to 12
    /// pick one and 13 to 25 leave the savegame valid. Static fields are initialised in textual
    /// order, so this one must stay below Days, Spoilers and the generators it reads.
    /// </summary>
    private static readonly Gen<Case> Cases = Gen.Select(
        Gen.Int[0, Days.Length - 1],
        Level,
        Level.List[0, 4],
        Hints,
        LevelOrNone,
        Hints,
        Dates.Array[5],
        Coins,
        Gen.Bool,
        Event,
        Badges,
        Gen.Int[0, 2 * Spoilers.Length - 1],
        (day, current, completed, puzzleHints, daily, dailyHints, dates, coins, rated, record, badges, spoil) =>
            new Case(day, current, completed, puzzleHints, daily, dailyHints, dates, coins, rated, record, badges, spoil));

    public void Dispose()
    {
        // The program installs its own log sink and logger; the other tests of the collection read the capture.
        GameLog.Sink = logs.Log;
        Logger.Install(logs.Log);
    }

    [Fact]
    public void An_accepted_savegame_starts_a_game_that_shows_a_board_and_a_refused_one_is_kept_aside()
    {
        // One thread only, since every game started here changes the process-wide log sink and
        // logger.
        Cases.Sample(draw =>
        {
            var now = Days[draw.Day];
            using var folder = new SavegameFolder();
            var savegame = folder.NewSavegame();
            var game = draw.Build(now);
            // Puts the id of the event running at the drawn time in place of the marker, or 0 when
            // none runs.
            if (game.EventSavegame is { EventID: -1 } current)
            {
                current.EventID = EventExtensions.TryGetCurrentEventData(now)?.EventID ?? 0;
            }

            // An index past the end of the list means no spoiling, and the same comparison later
            // says whether a refusal is expected.
            if (draw.Spoil < Spoilers.Length)
            {
                Spoilers[draw.Spoil](game);
            }

            savegame.Data.GameSavegame = game;
            // The file has to exist before the host is created on the same folder, because the
            // game loads it while starting.
            File.WriteAllText(folder.MainFile, folder.Services.Serializer.Serialize(savegame).Data);

            // The clock starts at the drawn day, so the calendar, the daily levels and the event
            // see the same now that Build used for the dates.
            var entry = new GameEntry(new GameEntryOptions { Consent = _ => new SettledConsent(), Contexts = new Contexts(), Time = new FakeTimeProvider(now) });
            using var host = new HeadlessHost(entry, new HeadlessOptions { DataDirectory = folder.Path, FrameSeconds = 0.1 });
            host.RunFrames(Frames);

            var root = entry.Root!;
            // The state comes first, with the failure text in the message, so a game that failed
            // to start is reported with its reason and not as a missing board.
            Assert.True(root.State == ShellState.Running, $"{root.State}: {root.FailureMessage}");
            Assert.Null(entry.ErrorScreen!.Message);
            Assert.True(root.Contexts!.game.GetGroup(GameMatcher.TilePosition).Count > 0, "no board after " + Frames + " frames");
            // The folder is new for each draw, so a refusal leaves exactly one file here. Two
            // copies would count as not refused and fail a spoilt draw.
            var refused = folder.AsideFiles().Count == 1;
            var loaded = (OstrivelSavegame)root.Contexts.app.savegame.Savegame.Data.GameSavegame;
            // Every value drawn inside its range loads; the one spoilt member, when there is one, is refused.
            Assert.Equal(draw.Spoil < Spoilers.Length, refused);
            // A refused savegame is not the one in play, so its values are not compared. Otherwise
            // the first-open date must match the drawn one, which shows that the file was really
            // loaded.
            Assert.True(refused || loaded.SessionSavegame.FirstOpenUtc == game.SessionSavegame.FirstOpenUtc, "neither refused nor loaded");
            host.Quit();
        }, seed: Mutations.SeedA, iter: 40, threads: 1);
    }

    /// <summary>
    /// The values of one draw, before they become a savegame. Day and Spoil are read by the test
    /// itself, the others by Build.
    /// </summary>
    private sealed record Case(
        int Day,
        int Current,
        List<int> Completed,
        List<HintStatus> PuzzleHints,
        int Daily,
        List<HintStatus> DailyHints,
        (int Offset, long Ticks, int Kind)[] Dates,
        int Coins,
        bool Rated,
        EventSavegame? Event,
        List<EventCompletionData> Badges,
        int Spoil)
    {
        /// <summary>
        /// Uses date slots 0 to 4, so the array length of 5 in Cases must grow with any further
        /// date.
        /// </summary>
        public OstrivelSavegame Build(DateTime now)
        {
            // Mostly days around now; also anywhere in the range and at both of its ends.
            DateTime Date(int i) => Dates[i].Kind switch
            {
                0 => new DateTime(Dates[i].Ticks, DateTimeKind.Utc),
                1 => DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc),
                2 => GameCalendar.Latest,
                _ => Min(now.AddDaysSaturated(Dates[i].Offset), GameCalendar.Latest),
            };

            // Caps the dates around now: on the last day of the calendar an offset of 10 still
            // gives Latest, as a later date would be refused and break the rule that unspoilt
            // draws load.
            static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;

            return new OstrivelSavegame
            {
                PuzzleSavegame = new PuzzleSavegame
                {
                    LevelSavegame = new LevelSavegame { CurrentLevel = Current, CompletedLevels = Completed },
                    HintSavegame = new HintSavegame { ActiveHints = PuzzleHints },
                },
                DailyLevelSavegame = new DailyLevelSavegame
                {
                    LastCompleteDate = Date(0),
                    LastOpenDate = Date(1),
                    LastCompletedLevel = Daily,
                    HintSavegame = new HintSavegame { ActiveHints = DailyHints },
                },
                DailyRewardSavegame = new DailyRewardSavegame { LastCollectedDateUtc = Date(2) },
                SessionSavegame = new SessionSavegame { FirstOpenUtc = Date(3), LastSessionCloseUtc = Date(4) },
                CoinSavegame = new CoinSavegame { Coins = Coins },
                RateUsSavegame = new RateUsSavegame { HasRated = Rated },
                EventSavegame = Event,
                EventCompletionSavegame = new EventCompletionSavegame { EventCompletion = Badges },
            };
        }
    }
}
