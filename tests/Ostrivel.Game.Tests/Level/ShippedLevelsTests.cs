/*
 * Puts the content folder beside the test binaries through two kinds of test. The first two tests
 * run ShippedLevels over the folder and look at the problems and the modes it reports. The other
 * two read levels through LevelStore, as play does, and judge the collection: its size, variety
 * and uniqueness, then the order in which puzzle difficulty rises. Expectations are floors and
 * ranges where content may grow, and exact values where the game's structure depends on them, such
 * as the 15 levels of an event pack.
 */
using ChessEngine;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;
using Ostrivel.Game.Tests.Configs;

namespace Ostrivel.Game.Tests.Level;

/// <summary>The levels in content/, as the game ships them.</summary>
public class ShippedLevelsTests
{
    private static readonly ContentFolder Content = ContentFolder.NextToBinaries();

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        var result = ShippedLevels.Check(Content);
        Assert.Empty(result.Problems);
        // Every puzzle so far has exactly one mating first move; a deliberate exception belongs here by name.
        Assert.Empty(result.SeveralFirstMoves);
        // The floor is 300 puzzles, 120 dailies and 8 event packs of 15, 540 in all. Without it an
        // empty or half-copied content folder would pass, because it has no problems to report.
        Assert.True(result.Checked >= 300 + 120 + 8 * 15, $"only {result.Checked} levels");
    }

    [Fact]
    public void Every_shipped_level_is_checked_in_the_mode_it_is_played_in()
    {
        var problems = new List<string>();
        var levels = ShippedLevels.Load(Content, problems);
        Assert.Empty(problems);
        // The first segment of the source path must spell the mode, so a level under Daily/ that
        // was checked as a Puzzle fails here.
        Assert.All(levels, l => Assert.Equal(l.Source.Split('/')[0], l.Mode.ToString()));
        // Distinct keeps the order of first appearance, so this pins the load order as well as the
        // presence of all three modes.
        Assert.Equal([GameMode.Puzzle, GameMode.Daily, GameMode.Event], levels.Select(l => l.Mode).Distinct());
    }

    /// <summary>
    /// Reads the levels of a mode in index order from pack 0. Event levels in the other packs need
    /// the loop over packs used below.
    /// </summary>
    private static List<LevelData> Load(LevelStore store, GameMode mode) =>
        [.. Enumerable.Range(0, store.GetLevelCount(mode)).Select(i => store.LoadLevel(i, mode, 0))];

    [Fact]
    public void The_content_is_large_varied_and_never_repeats_a_puzzle()
    {
        var store = new LevelStore(Content, new RecordingLog());
        var puzzle = Load(store, GameMode.Puzzle);
        var daily = Load(store, GameMode.Daily);
        Assert.True(puzzle.Count >= 300);
        Assert.True(daily.Count >= 120);
        // One pack per weekly event the badges name, so no pack comes back under another event's name.
        var badges = (ScriptableEventBadgeConfig)ShippedConfigs.Load(new ConfigAssetLoader(ShippedConfigs.Folder), "EventBadgeConfig")!;
        Assert.Equal(badges.EventNames.Count, store.EventLevelPacksCount);
        // Checks four blocks of 30 days, indices 0-29 up to 90-119. Each must contain mates in
        // one, two, three and four and no other length.
        Assert.All(Enumerable.Range(0, 4), w => Assert.Equal([1, 2, 3, 4], daily.Skip(30 * w).Take(30).Select(l => l.MoveCount).Distinct().Order()));
        Assert.Equal(15, store.GetLevelCount(GameMode.Event));
        var events = Enumerable.Range(0, store.EventLevelPacksCount)
            .SelectMany(p => Enumerable.Range(0, 15).Select(i => store.LoadLevel(i, GameMode.Event, p))).ToList();

        List<LevelData> all = [.. puzzle, .. daily, .. events];
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Contains(all, l => l.IsPlayerWhite);
        Assert.Contains(all, l => !l.IsPlayerWhite);
        Assert.All(all, l =>
        {
            // Boards must touch both axes. Size is the highest coordinate, one less than the
            // number of columns or rows, so 2 to 7 means three to eight tiles a side.
            Assert.Equal(0, l.Board.Min(t => t.X));
            Assert.Equal(0, l.Board.Min(t => t.Y));
            Assert.InRange(l.Size.X, 2, 7);
            Assert.InRange(l.Size.Y, 2, 7);
        });
        // At least one board must have fewer tiles than its bounding rectangle, that is, a gap or
        // a ragged edge.
        Assert.Contains(all, l => l.Board.Count < (l.Size.X + 1) * (l.Size.Y + 1));
    }

    [Fact]
    public void The_puzzle_sequence_teaches_each_piece_then_climbs_in_waves()
    {
        var puzzle = Load(new LevelStore(Content, new RecordingLog()), GameMode.Puzzle);
        // Takes the piece standing where the first hint move starts. Single throws if that square
        // is empty or holds two pieces.
        var firstMovers = puzzle.Take(6).Select(l => l.Pieces.Single(p => p.Pos == l.HintMoves[0].Start).Type).ToHashSet();
        Assert.Equal(Enum.GetValues<PieceType>().ToHashSet(), firstMovers);
        var moves = puzzle.Select(l => l.MoveCount).ToList();
        var line = string.Concat(moves);
        Assert.All(moves.Take(6), m => Assert.Equal(1, m));
        Assert.Contains(2, moves.Take(12));

        // A boss (more than two moves) by level 12 and in every ten levels after it.
        Assert.Contains(moves.Take(12), m => m > 2);
        // The windows lie end to end and start is zero-based: 11 covers levels 12 to 21. A tail
        // shorter than ten levels is not examined.
        for (var start = 11; start + 10 <= moves.Count; start += 10)
        {
            Assert.True(moves.Skip(start).Take(10).Any(m => m > 2), $"no boss in levels {start + 1} to {start + 10}: {line}");
        }
        // Mates in one stay as breathers through the first hundred levels.
        var sinceBreather = 0;
        // A run of ten longer mates passes and the eleventh fails. The loop indexes the first
        // hundred levels directly, so it needs at least that many.
        for (var level = 0; level < 100; level++)
        {
            sinceBreather = moves[level] == 1 ? 0 : sinceBreather + 1;
            Assert.True(sinceBreather <= 10, $"no mate in one in the ten levels up to level {level + 1}: {line}");
        }
        // Mates in four start around the middle, and each third is longer than the one before.
        Assert.InRange(moves.IndexOf(4), moves.Count * 2 / 5, moves.Count * 3 / 5);
        // Integer division sets the bounds: 300 levels split at 100 and 200, while with 301 the
        // last level falls outside all three averages.
        var thirds = Enumerable.Range(0, 3).Select(t => moves.Skip(t * moves.Count / 3).Take(moves.Count / 3).Average()).ToList();
        Assert.True(thirds[0] < thirds[1] && thirds[1] < thirds[2], $"thirds average {string.Join(", ", thirds)}: {line}");
    }
}
