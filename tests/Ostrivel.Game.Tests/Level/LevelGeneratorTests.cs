/*
 * Tests the mate search and what is built on it: hint generation, the level checker, the
 * generation run that writes files, the prover for whole texts and the playing of moves on a
 * record. Boards are short texts whose first row is the highest y, '.' is a missing tile and upper
 * case is white. The log collects errors, so a test can tell a clean search from one that succeeds
 * with a complaint. Runs that write files do so in a temporary folder.
 */
using ChessEngine;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;

namespace Ostrivel.Game.Tests.Level;

public sealed class LevelGeneratorTests : IDisposable
{
    /// <summary>
    /// The rook steps to (0, 0) and checks up column 0. The king at (0, 3) has only the tile (0, 2)
    /// beside it, in the same column, so one move mates.
    /// </summary>
    private const string MateInOne = "W Moves: 1\nk.0.\n0.0.\n0.p.\n0R00";
    private const string MateInTwo = "W Moves: 2\nQ0Kb0\n.0p..\n.kb..";
    // A knight's check from (0, 1) leaves the king (2, 1): no mate, though the position is legal.
    private const string NoMate = "W Moves: 1\nK0N\n000\n00k";
    // Every move of the player's lets the opponent mate at once: the best line ends in the player's own checkmate.
    private const string PlayerMated = "W Moves: 1\n000q\n0r00\nk000\n00K0";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and its own
    /// empty log.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-generator-").FullName;
    private readonly RecordingLog _log = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Takes one level without the leading '#'. The optional count replaces the header's after
    /// parsing, which lets a test declare a count that disagrees with the real mate.
    /// </summary>
    private static LevelData Parse(string text, int? moves = null)
    {
        var level = LevelParser.ParseLevel(text);
        if (moves is { } m)
        {
            level.MoveCount = m;
        }

        return level;
    }

    /// <summary>
    /// A depth of 1000 goes with a failed search. The third row allows three moves yet must still
    /// report 1, the shortest mate, and the last row makes sure that the player's own checkmate
    /// does not count as success.
    /// </summary>
    [Theory]
    [InlineData(MateInOne, 1, true, 1)]
    [InlineData(MateInTwo, 2, true, 2)]
    [InlineData(MateInOne, 3, true, 1)]
    [InlineData(NoMate, 1, false, 1000)]
    [InlineData(PlayerMated, 1, false, 1000)]
    public void Finds_the_shortest_mate_of_the_player(string text, int maxMoves, bool mates, int depth)
    {
        Assert.Equal(mates, LevelGenerator.CanFindMate(0, Parse(text), out var found, _log, maxMoves));
        Assert.Equal(depth, found);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_flipped_level_is_the_same_puzzle_for_the_other_colour()
    {
        // The flipper and the builder read a text of many levels, each opened by '#', so the mark
        // is added to the constant here.
        var flipped = new LevelBuilder(LevelFlipper.GetFlippedLevels($"#{MateInTwo}")).Levels.Single();
        Assert.False(flipped.IsPlayerWhite);
        Assert.True(LevelGenerator.CanFindMate(0, flipped, out var depth, _log, maxMoves: 2));
        Assert.Equal(2, depth);
    }

    [Fact]
    public void A_mate_sooner_than_the_move_count_is_reported()
    {
        // The search still succeeds here and only logs the mismatch, so callers that need the
        // exact count must compare the depth themselves. Index 4 appears as level 5 because
        // messages count from 1.
        Assert.True(LevelGenerator.CanFindMate(4, Parse(MateInTwo, moves: 3), out var depth, _log));
        Assert.Equal(2, depth);
        Assert.Equal(["Level: 5 Mate found in different depth - Expected: 3 Actually: 2"], _log.Errors);
    }

    [Fact]
    public void Hints_are_the_players_mating_line_and_replay_to_mate()
    {
        var level = Parse(MateInTwo);
        // The generator gets a copy, so the level keeps its starting position for the replay below
        // whatever the search does to its argument.
        level.HintMoves = LevelGenerator.GenerateHints(level.Copy(), 0, GameMode.Puzzle, _log);
        Assert.Equal(2, level.HintMoves.Count);
        Assert.Empty(_log.Errors);
        // Null means the replay found no problem; otherwise the result is not null, as the swapped
        // hints show below.
        Assert.Null(LevelChecker.ReplayHints(level, GameMode.Puzzle));
        Assert.Empty(LevelChecker.Check(level, "x", GameMode.Puzzle));

        var wrong = level.Copy();
        wrong.HintMoves = [level.HintMoves[1], level.HintMoves[0]];
        Assert.NotNull(LevelChecker.ReplayHints(wrong, GameMode.Puzzle));
    }

    [Fact]
    public void The_checker_names_levels_that_mate_too_soon_or_not_at_all()
    {
        var tooSoon = Parse(MateInTwo, moves: 3);
        // Two generated moves and one filler make three hints, one for each move of the declared
        // count, so the hint list has the expected length while the mate still comes after 2.
        tooSoon.HintMoves = [.. LevelGenerator.GenerateHints(Parse(MateInTwo), 0, GameMode.Puzzle, _log), new MoveInfo(new(0, 0), new(0, 1))];
        Assert.Contains("Puzzle/Puzzle_9: mates in 2, sooner than its move count 3", LevelChecker.Check(tooSoon, "Puzzle/Puzzle_9", GameMode.Puzzle));

        var none = Parse(NoMate);
        // A plain king step gives the level its one hint without mating, so both the search and
        // the hint replay have something to report.
        none.HintMoves = [new MoveInfo(new(0, 2), new(1, 2))];
        var problems = LevelChecker.Check(none, "Daily/Daily_0", GameMode.Daily);
        Assert.Contains("Daily/Daily_0: no mate in 1", problems);
        Assert.Contains(problems, p => p.Contains("not checkmated"));
    }

    [Fact]
    public void A_generation_run_stops_at_a_level_with_the_wrong_move_count_and_does_not_write_it()
    {
        var generator = new LevelGenerator(_log, new LevelWriter(_root));
        var levels = new List<LevelData> { Parse(MateInOne), Parse(MateInTwo, moves: 3), Parse(MateInOne) };
        var steps = new List<int>();
        // Generate yields an index after each finished level. AddRange stores the indexes as they
        // arrive, so the 0 from the first level survives the exception raised at the second.
        var e = Assert.Throws<LevelFormatException>(() => steps.AddRange(generator.Generate(levels, GameMode.Daily)));
        Assert.Equal("Level: 2 Found mate in 2 level move count is 3", e.Message); // levels are named from 1, as everywhere
        Assert.Equal([0], steps);
        Assert.True(File.Exists(Path.Combine(_root, "Daily", "Daily_0.txt")));
        Assert.False(File.Exists(Path.Combine(_root, "Daily", "Daily_1.txt")));
        // The third level is valid, but the run ended before it, so the stored count covers the
        // first level alone.
        Assert.Equal(1, new LevelWriter(_root).ReadLevelCount(GameMode.Daily));
    }

    [Fact]
    public void A_level_without_mate_fails_the_run_and_is_not_written()
    {
        var generator = new LevelGenerator(_log, new LevelWriter(_root));
        // The sequence runs only while it is enumerated, so ToList is needed to make the failure
        // happen.
        Assert.Throws<LevelFormatException>(() => generator.Generate([Parse(NoMate)], GameMode.Puzzle).ToList());
        Assert.Contains("Can't find any mate for level: 1", _log.Errors);
        Assert.False(Directory.Exists(Path.Combine(_root, "Puzzle")));
    }

    [Fact]
    public void Proving_a_text_names_each_failing_level_and_fills_the_hints_of_the_others()
    {
        // Unlike a generation run, proving goes on past a failing level: the second is reported
        // and the third still gets its two hints.
        var levels = new LevelBuilder($"#{MateInOne}\n#{NoMate}\n#{MateInTwo}").Levels;
        var problems = LevelProver.ProveAll(levels, "levels.txt", GameMode.Puzzle, _log);
        Assert.Equal(["'levels.txt' level 2: no mate in 1"], problems);
        Assert.Single(levels[0].HintMoves);
        Assert.Equal(2, levels[2].HintMoves.Count);
    }

    /// <summary>
    /// Each row holds a move, the type expected on its end square and the number of pieces left
    /// from the three on the board king (0, 0), rook (1, 0), pawn (2, 0).
    /// </summary>
    public static TheoryData<MoveData, PieceType, int> Moves => new()
    {
        // Quiet move: one piece moves, none is taken.
        { new MoveData(new(1, 0), new(1, 1), GameState.Move, false, 1, null), PieceType.Rook, 3 },
        // Capture: the piece on the end square goes first.
        { new MoveData(new(1, 0), new(2, 0), GameState.Move, false, 1, null), PieceType.Rook, 2 },
        // Promotion: the moved piece takes the new type.
        { new MoveData(new(1, 0), new(1, 1), GameState.Move, false, 1, PieceType.Queen), PieceType.Queen, 3 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_are_played_on_the_record_in_place(MoveData move, PieceType movedType, int pieces)
    {
        var level = Parse("W Moves: 1\n000\nkRp");
        // The same instance comes back, so a caller that needs the old position must copy the
        // level first.
        Assert.Same(level, LevelDataUtils.ExecuteMove(move, level));
        Assert.Equal(pieces, level.Pieces.Count);
        Assert.Equal(movedType, level.Pieces.Single(p => p.Pos == move.End).Type);

        // A stored hint holds just its two squares, so even the promotion row leaves a rook on the
        // end square when it is replayed this way.
        var stored = Parse("W Moves: 1\n000\nkRp");
        LevelDataUtils.ExecuteMove(new MoveInfo(move.Start, move.End), stored);
        Assert.Equal(PieceType.Rook, stored.Pieces.Single(p => p.Pos == move.End).Type);
        // The square (2, 1) holds no piece, and a move from an empty square throws.
        Assert.Throws<InvalidOperationException>(() => LevelDataUtils.ExecuteMove(new MoveInfo(new(2, 1), new(1, 1)), stored));
    }
}
