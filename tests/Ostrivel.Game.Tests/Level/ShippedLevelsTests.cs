using Ostrivel.Game.Framework.AssetLoading;
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

/// <summary>The levels in content/, as the game ships them.</summary>
public class ShippedLevelsTests
{
    static readonly ContentFolder s_content = ContentFolder.NextToBinaries();

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        var result = ShippedLevels.Check(s_content);
        Assert.Empty(result.Problems);
        // Every puzzle so far has exactly one mating first move; a deliberate exception belongs here by name.
        Assert.Empty(result.SeveralFirstMoves);
        Assert.True(result.Checked >= 150 + 60 + 4 * 15, $"only {result.Checked} levels");
    }

    [Fact]
    public void Every_shipped_level_is_checked_in_the_mode_it_is_played_in()
    {
        var problems = new List<string>();
        var levels = ShippedLevels.Load(s_content, problems);
        Assert.Empty(problems);
        Assert.All(levels, l => Assert.Equal(l.Source.Split('/')[0], l.Mode.ToString()));
        Assert.Equal([GameMode.Puzzle, GameMode.Daily, GameMode.Event], levels.Select(l => l.Mode).Distinct());
    }

    static List<LevelData> Load(LevelStore store, GameMode mode) =>
        [.. Enumerable.Range(0, store.GetLevelCount(mode)).Select(i => store.LoadLevel(i, mode, 0))];

    [Fact]
    public void The_content_is_large_varied_and_never_repeats_a_puzzle()
    {
        var store = new LevelStore(s_content, new RecordingLog());
        var puzzle = Load(store, GameMode.Puzzle);
        var daily = Load(store, GameMode.Daily);
        Assert.True(puzzle.Count >= 150);
        Assert.True(daily.Count >= 60);
        Assert.True(store.EventLevelPacksCount >= 4);
        Assert.Equal(15, store.GetLevelCount(GameMode.Event));
        var events = Enumerable.Range(0, store.EventLevelPacksCount)
            .SelectMany(p => Enumerable.Range(0, 15).Select(i => store.LoadLevel(i, GameMode.Event, p))).ToList();

        List<LevelData> all = [.. puzzle, .. daily, .. events];
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Contains(all, l => l.IsPlayerWhite);
        Assert.Contains(all, l => !l.IsPlayerWhite);
        Assert.All(all, l =>
        {
            Assert.Equal(0, l.Board.Min(t => t.X));
            Assert.Equal(0, l.Board.Min(t => t.Y));
            Assert.InRange(l.Size.X, 2, 7);
            Assert.InRange(l.Size.Y, 2, 7);
        });
        Assert.Contains(all, l => l.Board.Count < (l.Size.X + 1) * (l.Size.Y + 1));
    }

    [Fact]
    public void The_puzzle_sequence_teaches_each_piece_then_climbs()
    {
        var puzzle = Load(new LevelStore(s_content, new RecordingLog()), GameMode.Puzzle);
        var firstMovers = puzzle.Take(6).Select(l => l.Pieces.Single(p => p.Pos == l.HintMoves[0].Start).Type).ToHashSet();
        Assert.Equal(Enum.GetValues<PieceType>().ToHashSet(), firstMovers);
        var moveCounts = puzzle.Select(l => l.MoveCount).ToList();
        Assert.Equal(moveCounts.Order(), moveCounts);
        Assert.Equal([1, 2, 3, 4], moveCounts.Distinct());
    }
}
