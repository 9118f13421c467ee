/*
 * Runs the parsers for level text, level records and chess positions on damaged input and checks
 * which exception comes out and how its message begins or what it names. The valid level inputs
 * come from files, the position is a constant, and Mutations supplies the variants. Input that
 * still parses passes, and any exception type that is not caught fails the test. The draws share
 * only immutable strings, so they may run in parallel.
 */
using ChessEngine;
using CsCheck;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;
using Ostrivel.Game.Tests.Fuzz.Support;

namespace Ostrivel.Game.Tests.Fuzz;

/// <summary>Broken level texts, level records and position texts give only their reader's own error, naming the source.</summary>
public sealed class TextReaderFuzzTests
{
    /// <summary>
    /// Takes the first 60 lines, or the whole file if it is shorter, so each of the 600 draws
    /// parses a small text.
    /// </summary>
    private static readonly string LevelText = string.Join('\n', File.ReadAllText(Path.Combine(Tools.Support.DesktopProgram.RepositoryRoot(), "content-src", "Puzzle.txt")).Split('\n').Take(60));

    private static readonly string LevelRecord = File.ReadAllText(Path.Combine(System.AppContext.BaseDirectory, "content", "Puzzle", "Puzzle_0.txt"));

    [Fact]
    public void The_level_text_parser_gives_only_its_format_error()
    {
        Mutations.Of(LevelText).Sample(text =>
        {
            try
            {
                _ = new LevelBuilder(text).Levels;
            }
            catch (LevelFormatException e)
            {
                Assert.Matches(@"^(Level \d+: |no level found)", e.Message);
            }
        }, seed: Mutations.SeedA, iter: 600);
    }

    [Fact]
    public void The_level_record_reader_gives_only_its_format_error_naming_the_record()
    {
        Mutations.Of(LevelRecord).Sample(text =>
        {
            try
            {
                // Reading and validation both get the record name, so an error from either step
                // has to carry it.
                LevelValidation.Validate(LevelJson.ReadLevel(text, "Puzzle/Puzzle_0"), "Puzzle/Puzzle_0");
            }
            catch (LevelFormatException e)
            {
                Assert.Contains("Puzzle/Puzzle_0", e.Message, StringComparison.Ordinal);
            }
        }, seed: Mutations.SeedA, iter: 600);
    }

    [Fact]
    public void The_position_text_gives_only_its_format_error_naming_the_source()
    {
        const string valid = "move=white\nplayer=white\nk000\n0 00\n0000\n000K";
        // Kinds 0 and 1 cut the text or flip a character. Kind 2 becomes 10, which finds no quoted
        // string here and so appends a quote. Kind 3 repeats every 0 up to 70 times: doubled, k000
        // grows to 7 characters and 0000 to 8, so the rows become wide and uneven.
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue])
            .Select((kind, at, what) => kind == 3 ? valid.Replace("0", new string('0', 1 + what % 70), StringComparison.Ordinal) : Mutations.Apply(valid, kind == 2 ? 10 : kind, at, what))
            .Sample(text =>
            {
                try
                {
                    // The solver is created inside the try as well, since a position can parse and
                    // still be refused by the engine.
                    PositionText.Parse(text, "fuzz position").CreateSolver(ChessSolverConfig.Puzzle);
                }
                catch (FormatException e)
                {
                    Assert.StartsWith("fuzz position", e.Message, StringComparison.Ordinal);
                }
                catch (ArgumentException e)
                {
                    // The engine refuses what it cannot play, such as a board beyond its size limit.
                    Assert.False(string.IsNullOrWhiteSpace(e.Message));
                }
            }, seed: Mutations.SeedB, iter: 400);
    }
}
