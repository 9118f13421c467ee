/*
 * Runs the desktop program's levels and perft commands as an author would and judges them by exit
 * code, output, error text and the files left on disk. Each test builds its input under a
 * temporary root, usually with a separate content folder, so that whatever appears there comes
 * from the command. Bad input must end in a plain message, not a stack trace, and must leave the
 * content as it was. The rehint test is the one that follows a successful import through damage
 * and repair.
 */
using Ostrivel.Game.Tests.Tools.Support;

namespace Ostrivel.Game.Tests.Tools;

/// <summary>The level tool and perft as an author runs them: bad input is an error, and a refused import writes nothing.</summary>
public sealed class LevelToolCommandTests : IDisposable
{
    /// <summary>
    /// Upper-case letters are White's pieces, lower-case Black's, and 0 is an empty square. The
    /// text has no final line break, so a case that appends to it must begin with one.
    /// </summary>
    private const string MateInOne = "#W Moves: 1\n0k0\n000\nK0R";

    /// <summary>
    /// xUnit creates the class anew for each case, so every case gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-tool-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static TheoryData<string, string, string[], string> RefusedImports => new()
    {
        { "mistyped option", MateInOne, ["--mode", "Puzzle", "--contnet", "x"], "unknown option '--contnet'" },
        { "mode in lower case", MateInOne, ["--mode", "puzzle"], "--mode must be Puzzle, Daily or Event" },
        { "mode as a number", MateInOne, ["--mode", "0"], "--mode must be Puzzle, Daily or Event" },
        { "empty file", "", ["--mode", "Puzzle"], "no level found" },
        { "comment alone", "just a note\n", ["--mode", "Puzzle"], "no level found" },
        { "missing '#'", MateInOne + "\nW Moves: 1\n0k\nK0", ["--mode", "Puzzle"], "line 5: a header inside the board rows" },
        { "too many moves", "#W Moves: 10\n0k0\n000\nK0R", ["--mode", "Puzzle"], "at most 9" },
        { "huge board", "#W Moves: 1\n" + new string('0', 70_000) + "k\nK", ["--mode", "Puzzle"], "larger than the engine's limit" },
        { "kings touching", "#W Moves: 1\nKk0\n000\n00R", ["--mode", "Puzzle"], "level 1: the position is illegal: Black, not to move, is in check (or the kings touch)" },
        { "no opponent king", "#W Moves: 1\n000\n000\nK0R", ["--mode", "Puzzle"], "level 1: the position is illegal: Black, the side to be mated, has no king" },
        { "no kings at all", "#B Moves: 1\n000\n000\n00r", ["--mode", "Puzzle"], "level 1: the position is illegal: White, the side to be mated, has no king" },
        { "two white kings", "#W Moves: 1\n0k0\n000\nKKR", ["--mode", "Puzzle"], "level 1: the position is illegal: White has 2 kings" },
        { "two opponent kings", "#W Moves: 1\nk0k\n000\n00R", ["--mode", "Daily"], "level 1: the position is illegal: Black has 2 kings" },
        { "kings only", "#W Moves: 1\n0k0\n000\nK00", ["--mode", "Puzzle"], "level 1: the position is illegal: White, the player, has no piece but its king" },
        { "pack leaving a gap", MateInOne, ["--mode", "Event", "--pack", "5"], "would leave a gap" },
        { "huge pack", MateInOne, ["--mode", "Event", "--pack", "2147483647"], "would leave a gap" },
    };

    [Theory]
    [MemberData(nameof(RefusedImports))]
    public void A_refused_import_says_why_and_writes_nothing(string name, string text, string[] options, string message)
    {
        var file = Path.Combine(_root, "levels.txt");
        File.WriteAllText(file, text);
        // Created beforehand and apart from levels.txt, so the emptiness check below sees only
        // what the import wrote.
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;

        var run = DesktopProgram.Run(["levels", "import", file, "--content", content, .. options], workingDirectory: _root);

        // The case name serves as the failure message.
        Assert.True(run.ExitCode != 0, name);
        Assert.Contains(message, run.Error);
        // This is how .NET begins a stack trace line; its absence shows that the error was
        // reported, not left unhandled.
        Assert.DoesNotContain("   at ", run.Error);
        Assert.DoesNotContain("No moves found", run.Output + run.Error);
        Assert.Empty(Directory.EnumerateFileSystemEntries(content));
    }

    /// <summary>
    /// The two cases fail at different steps. A folder named Puzzle_3.txt lets the temporary files
    /// be written but stops the fourth replacement, so Puzzle_0 to Puzzle_2 must be restored. A
    /// folder named Puzzle_3.txt.tmp stops the writing itself, before any file is replaced, so
    /// there is nothing to put back.
    /// </summary>
    [Theory]
    [InlineData("Puzzle/Puzzle_3.txt", "'Puzzle/Puzzle_3.txt' could not be replaced (", "the 3 files written before it were put back as they were; nothing was written")]
    [InlineData("Puzzle/Puzzle_3.txt.tmp", "'Puzzle/Puzzle_3.txt' could not be written (", "nothing was written")]
    public void An_import_that_cannot_write_one_file_leaves_every_file_as_it_was(string blocked, string failure, string outcome)
    {
        var file = Path.Combine(_root, "levels.txt");
        // Five levels against three existing files, so the import has both files to replace and
        // files to add, and the blocked one lies in the middle.
        File.WriteAllText(file, string.Concat(Enumerable.Repeat("#W Moves: 1\n00R\n0.0\nk.0\n", 5)));
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;
        Directory.CreateDirectory(Path.Combine(content, "Puzzle"));
        File.WriteAllText(Path.Combine(content, "LevelInfo_Puzzle.txt"), "{\"LevelCount\":3}");
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(Path.Combine(content, "Puzzle", $"Puzzle_{i}.txt"), $"earlier {i}");
        }

        // A folder where the file or its temporary file must go: nothing can be written or renamed there.
        Directory.CreateDirectory(Path.Combine(content, blocked));
        // Taken after the blocking folder is made, so that folder belongs to the expected state.
        var before = Snapshot(content);

        var run = DesktopProgram.Run(["levels", "import", file, "--content", content, "--mode", "Puzzle"], workingDirectory: _root);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(failure, run.Error);
        Assert.EndsWith(outcome, run.Error.Trim());
        Assert.DoesNotContain("Wrote", run.Output);
        Assert.Equal(before, Snapshot(content));
    }

    /// <summary>
    /// Lists every entry in order, a file with its text and a folder with a slash, for example
    /// "Puzzle/Puzzle_0.txt: earlier 0". A leftover temporary file, a changed text or a missing
    /// folder therefore makes two snapshots differ.
    /// </summary>
    private static List<string> Snapshot(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
            .Select(p => Path.GetRelativePath(folder, p) + (File.Exists(p) ? ": " + File.ReadAllText(p) : "/"))];

    /// <summary>
    /// Attribute arguments must be constants, so {root} marks where the temporary folder's path is
    /// put in at run time.
    /// </summary>
    [Theory]
    [InlineData("import", "--mode", "Puzzle")]
    [InlineData("flip", "{root}/out.txt")]
    public void A_folder_given_as_the_level_text_is_named_as_a_folder(string command, params string[] rest)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "texts")).FullName;
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;

        // Only import is given --content; flip gets its output path as the remaining argument.
        var run = DesktopProgram.Run(["levels", command, folder, .. rest.Select(r => r.Replace("{root}", _root, StringComparison.Ordinal)), .. command == "import" ? new[] { "--content", content } : []]);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"levels: '{folder}' is a folder, not a regular file", run.Error.Trim());
        Assert.Empty(Directory.EnumerateFileSystemEntries(content));
    }

    /// <summary>
    /// The stored count is checked before anything is written: the same text must remain, and its
    /// file must still be the only entry.
    /// </summary>
    [Fact]
    public void An_import_refuses_a_negative_level_count_and_leaves_it_as_it_is()
    {
        var file = Path.Combine(_root, "levels.txt");
        File.WriteAllText(file, MateInOne);
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;
        var count = Path.Combine(content, "LevelInfo_Puzzle.txt");
        File.WriteAllText(count, "{\"LevelCount\":-4}");

        var run = DesktopProgram.Run(["levels", "import", file, "--content", content, "--mode", "Puzzle"], workingDirectory: _root);

        Assert.True(run.ExitCode != 0, run.Output);
        Assert.Contains("Level file 'LevelInfo_Puzzle': LevelCount must not be negative, found -4", run.Error);
        Assert.Equal("{\"LevelCount\":-4}", File.ReadAllText(count));
        Assert.Equal([count], Directory.EnumerateFileSystemEntries(content));
    }

    /// <summary>
    /// 19 is the first depth past the limit, and 99999999999 does not fit an int, yet it gets the
    /// same message as the rest. -1 is likewise read as a depth, not as an option.
    /// </summary>
    [Theory]
    [InlineData("19")]
    [InlineData("100")]
    [InlineData("100000")]
    [InlineData("2147483647")]
    [InlineData("99999999999")]
    [InlineData("-1")]
    public void Perft_refuses_a_depth_beyond_its_limit(string depth)
    {
        var run = DesktopProgram.Run(["perft", depth, "move=white/k000/0000/0000/000K"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"perft: depth must be a whole number from 0 to 18, found '{depth}'", run.Error);
        Assert.Empty(run.Output);
    }

    /// <summary>
    /// White is to move in both. In the first, the kings stand side by side, so Black would be in
    /// check out of turn; in the second, White has two kings. Empty output shows that no count was
    /// printed.
    /// </summary>
    [Theory]
    [InlineData("move=white/kK00/0000/0000/0000", "Black, not to move, is in check (or the kings touch)")]
    [InlineData("move=white/k0KK/0000/0000/0000", "White has 2 kings")]
    public void Perft_on_an_illegal_position_says_why_instead_of_counting(string position, string reason)
    {
        var run = DesktopProgram.Run(["perft", "2", position]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"perft: the position is illegal: {reason}", run.Error.Trim());
        Assert.Empty(run.Output);
    }

    /// <summary>
    /// The option is a misspelt --content; the levels command ends with 1 here, where perft's
    /// refusals end with 2.
    /// </summary>
    [Fact]
    public void An_unknown_option_shows_the_usage()
    {
        var run = DesktopProgram.Run(["levels", "check", "--contents", _root]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("usage: ostrivel levels import", run.Error);
    }

    /// <summary>
    /// The message numbers levels from 1 and the files count from 0, so level 1 is Puzzle_0. The
    /// huge count also shows that the check ends with a report when no level file exists.
    /// </summary>
    [Fact]
    public void A_level_count_beyond_the_files_present_names_the_first_missing_file()
    {
        File.WriteAllText(Path.Combine(_root, "LevelInfo_Puzzle.txt"), "{\"LevelCount\":2147483647}");

        var run = DesktopProgram.Run(["levels", "check", "--content", _root]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("level 1 ('Puzzle/Puzzle_0') is missing", run.Error);
    }

    [Fact]
    public void Perft_refuses_a_board_beyond_the_engine_limit()
    {
        // The first row is 70,001 squares wide, one king and 70,000 empty squares.
        var run = DesktopProgram.Run(["perft", "1", "k" + new string('0', 70_000) + "/K"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("largest board the engine plays", run.Error);
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void Rehint_rewrites_only_the_hint_line_of_the_named_level_with_hints_that_prove()
    {
        var file = Path.Combine(_root, "levels.txt");
        File.WriteAllText(file, "#W Moves: 1\n00R\n0.0\nk.0");
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;
        var import = DesktopProgram.Run(["levels", "import", file, "--mode", "Puzzle", "--content", content], workingDirectory: _root);
        Assert.True(import.ExitCode == 0, import.Error);
        var record = Path.Combine(content, "Puzzle", "Puzzle_0.txt");
        // The import's own record, with hints that prove, is the state that rehint has to restore.
        var proven = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(record))!;
        var broken = proven.DeepClone();
        // Moves the end square of the first hint only. The array counts from 0, while the check
        // reports this entry as hint 1.
        broken["HintMoves"]![0]!["End"]!["x"] = 1;
        File.WriteAllText(record, broken.ToJsonString());
        // Confirms that the damage is noticed; otherwise the later clean result would prove
        // nothing.
        Assert.Contains("Puzzle/Puzzle_0: hint 1", DesktopProgram.Run(["levels", "check", "--content", content]).Error);

        var run = DesktopProgram.Run(["levels", "rehint", "Puzzle/Puzzle_0", "--content", content]);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("Puzzle/Puzzle_0: hints", run.Output);
        // Compares the JSON by content, so layout does not matter, but a change to any field
        // besides the hints would fail as well.
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(proven, System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(record))));
        // The folder holds no daily or event levels, which the check reports; the rehinted level proves.
        Assert.DoesNotContain("Puzzle/Puzzle_0", DesktopProgram.Run(["levels", "check", "--content", content]).Error);
    }

    /// <summary>
    /// The folder starts empty, so rehint must neither create the named level nor leave anything
    /// else behind.
    /// </summary>
    [Fact]
    public void Rehint_of_a_level_that_is_not_shipped_names_it_and_writes_nothing()
    {
        var run = DesktopProgram.Run(["levels", "rehint", "Puzzle/Puzzle_7", "--content", _root]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no shipped level 'Puzzle/Puzzle_7'", run.Error);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_root));
    }
}
