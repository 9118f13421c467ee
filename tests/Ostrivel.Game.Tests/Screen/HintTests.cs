/*
 * Checks which tiles a hint marks, what asking for one rewinds, and how it is paid for, stored and
 * dropped. Tests of the running feature build a PlayState, start a level, play moves, then set a
 * hint level or ask for a hint and read the state left by that pass. Hint levels come in pairs per
 * solution move: for zero-based move i, level 2i + 1 shows the start tile and level 2i + 2 adds
 * the end tile. The rewind rule and the level validation are called directly.
 */
using ChessEngine;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Screen;

public sealed class HintTests
{
    private static readonly Vector2Int Off = new(4, 0);

    /// <summary>
    /// Level 2 after one played move marks nothing, because both of its tiles belong to move 0,
    /// which is done; level 3 is the first to show a tile of move 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0,0")]
    [InlineData(2, 0, "0,0 0,2")]
    [InlineData(2, 1, "")]
    [InlineData(3, 1, "1,0")]
    [InlineData(4, 1, "1,0 1,3")]
    [InlineData(5, 2, "2,0")]
    public void Each_hint_level_reveals_the_next_half_move_of_the_solution(int hintLevel, int solutionMovesPlayed, string marked)
    {
        var play = new PlayState();
        play.StartLevel(0);
        for (var i = 0; i < solutionMovesPlayed; i++)
        {
            play.PlaySolution(i);
        }

        play.Game.ReplaceHintLevel(hintLevel);
        play.Pass();

        Assert.Equal(Tiles(marked), play.Marked());
    }

    [Fact]
    public void A_move_erases_the_hint_and_off_the_solution_nothing_is_shown()
    {
        var play = new PlayState();
        play.StartLevel(0);
        play.Game.ReplaceHintLevel(3);
        play.Pass();
        Assert.Equal(Tiles("0,0 0,2"), play.Marked());

        play.Game.CreateEntity().AddBoardPosition(new Vector2Int(3, 3));
        // The solution's first move runs from (0, 0) to (0, 2), so ending on (0, 1) leaves it
        // although the start tile matches.
        play.Play(new MoveInfo(new(0, 0), new(0, 1)), new(4, 4), new(3, 4));

        Assert.Empty(play.Marked());
    }

    /// <summary>
    /// In the odd rows, a move beyond the followed ones gives int.MaxValue, and none gives 0. In
    /// the even rows the hint lies in the last move played (level 4 in move 2 of 2), and the result
    /// is 1 even if that move was off the solution.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, int.MaxValue)]
    [InlineData(3, 2, 1, int.MaxValue)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 2, 2, 1)]
    [InlineData(5, 2, 2, 0)]
    [InlineData(4, 2, 1, 1)]
    [InlineData(6, 3, 2, 1)]
    public void The_rewind_takes_back_the_moves_off_the_solution_and_the_move_the_new_hint_lies_in(int hintLevel, int playerMoves, int followed, int records) =>
        Assert.Equal(records, HintRules.RecordsToRewind(hintLevel, playerMoves, followed));

    [Fact]
    public void The_first_hint_after_an_off_solution_move_rewinds_the_whole_pair()
    {
        var play = new PlayState();
        play.StartLevel(0);
        play.Play(new MoveInfo(new(1, 0), new(1, 1)), new(4, 4), new(3, 4));

        play.AskHint();

        Assert.Equal(1, play.Game.hintLevel.Value);
        Assert.Empty(play.Game.undoStack.Value);
        // The opponent's answer was pushed last, so it is queued first: records are undone newest
        // first.
        Assert.Equal(["(4, 4) => (3, 4)", "(1, 0) => (1, 1)"], play.Game.undoQueue.Value.Select(m => m.ToString()));
    }

    [Fact]
    public void Hint_four_after_two_solution_moves_takes_back_only_the_last_answer_and_hint_five_nothing()
    {
        var play = new PlayState();
        play.StartLevel(0);
        play.PlaySolution(0);
        play.PlaySolution(1);
        play.Game.ReplaceHintLevel(3);
        play.Pass();

        // Level 4 still lies in the second move, so the row (4, 2, 2) applies: one of the four
        // records is queued and three stay.
        play.AskHint();
        Assert.Equal(4, play.Game.hintLevel.Value);
        var queued = Assert.Single(play.Game.undoQueue.Value);
        Assert.False(queued.IsPlayer);
        Assert.Equal(3, play.Game.undoStack.Value.Count);

        var fresh = new PlayState();
        fresh.StartLevel(0);
        fresh.PlaySolution(0);
        fresh.PlaySolution(1);
        // Going from 4 to 5 reaches the third move, the next one to play, so no record has to go
        // and its start tile shows in the same pass.
        fresh.Game.ReplaceHintLevel(4);
        fresh.Pass();
        fresh.AskHint();
        Assert.Empty(fresh.Game.undoQueue.Value);
        Assert.Equal(Tiles("2,0"), fresh.Marked());
    }

    [Fact]
    public void A_bought_hint_spends_coins_and_all_hints_used_stops_further_ones()
    {
        var play = new PlayState(coins: 100, moveCount: 2);
        var button = play.Game.CreateEntity();
        button.isHintButton = true;
        button.AddPrice(30);
        play.StartLevel(0);

        // Three purchases take 100 coins to 70, 40 and 10; the fourth meets a price of 30 with 10
        // coins, so neither level nor balance changes.
        for (var i = 0; i < 4; i++)
        {
            button.isBuy = true;
            play.Pass();
        }

        Assert.Equal(3, play.Game.hintLevel.Value);
        Assert.Equal(10, play.Game.coins.Value);
        Assert.False(button.isAffordable);

        // Two solution moves allow four hint levels, so at level 4 a further request must change
        // nothing.
        play.Game.ReplaceHintLevel(4);
        play.Pass();
        Assert.True(play.Game.isMaxHints);
        play.AskHint();
        Assert.Equal(4, play.Game.hintLevel.Value);
    }

    [Fact]
    public void A_reopened_level_restores_its_hint_level_without_tracking_and_a_win_drops_it()
    {
        var play = new PlayState();
        play.Savegame.PuzzleSavegame.HintSavegame.ActiveHints.Add(new HintStatus(5, 3));
        // The same level index is stored under both modes, so reading, updating or removing the
        // entry of the wrong mode would show.
        play.Savegame.DailyLevelSavegame.HintSavegame.ActiveHints.Add(new HintStatus(5, 1));
        play.StartLevel(5);

        Assert.Equal(3, play.Game.hintLevel.Value);
        Assert.DoesNotContain(play.Tracker.Events, e => e.StartsWith(TrackingEvents.HintWatched, StringComparison.Ordinal));

        play.AskHint();
        Assert.Equal([$"{TrackingEvents.HintWatched} Level: 6 - HintLevel: 4 - Mode: Puzzle"], play.Tracker.Events.Where(e => e.StartsWith(TrackingEvents.HintWatched, StringComparison.Ordinal)));
        Assert.Equal(4, play.Savegame.PuzzleSavegame.HintSavegame.Find(5)!.HintCount);
        Assert.Equal(1, play.Savegame.DailyLevelSavegame.HintSavegame.Find(5)!.HintCount);

        play.Game.isLevelComplete = true;
        play.Pass();
        Assert.Null(play.Savegame.PuzzleSavegame.HintSavegame.Find(5));
        Assert.NotNull(play.Savegame.DailyLevelSavegame.HintSavegame.Find(5));
    }

    [Fact]
    public void A_level_whose_solution_is_shorter_than_its_move_count_never_reaches_the_hints()
    {
        var level = new LevelData(true, 2) { Size = new(1, 1) };
        level.Board.AddRange([new(0, 0), new(0, 1), new(1, 0), new(1, 1)]);
        level.Pieces.Add(new PieceData(new(0, 0), PieceType.King, true));
        level.Pieces.Add(new PieceData(new(1, 1), PieceType.Queen, false));
        level.HintMoves.Add(new MoveInfo(new(0, 0), new(1, 0)));

        var e = Assert.Throws<LevelFormatException>(() => LevelValidation.Validate(level, "Puzzle/Puzzle_3"));
        Assert.Contains("HintMoves must hold one move per player move (2), found 1", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty parts are dropped, so an empty string gives an empty set, and comparing sets ignores
    /// the order of the tiles.
    /// </summary>
    private static HashSet<Vector2Int> Tiles(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(',')).Select(p => new Vector2Int(int.Parse(p[0]), int.Parse(p[1])))];
}
