/*
 * Covers the stored form of a level: writing and reading JSON, then validating the record that was
 * read. Reading rejects values of the wrong kind, while validation rejects values that parse but
 * break a level's rules, such as a piece off the board. Both report through LevelFormatException
 * with the resource name and the field, so a failing file can be found from its message.
 */
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

public class LevelJsonTests
{
    [Fact]
    public void Written_records_read_back_equal_with_their_hints()
    {
        var level = Levels.Small();
        var json = LevelJson.Write(level);
        Assert.Contains("\"magnitude\"", json);
        Assert.Contains("\"sqrMagnitude\"", json);

        var read = LevelJson.ReadLevel(json, "Puzzle/Puzzle_0");
        Assert.Equal(level, read);
        // Level equality leaves hints out, so they need a comparison of their own.
        Assert.Equal(level.HintMoves, read.HintMoves);
    }

    [Fact]
    public void Positions_without_magnitudes_and_missing_keys_read_as_defaults()
    {
        // The unknown key is skipped, and each absent one keeps its default: black to play, empty
        // lists and a zero size.
        var read = LevelJson.ReadLevel("""{"MoveCount":2,"Board":[{"x":1,"y":2}],"Extra":true}""", "x");
        Assert.False(read.IsPlayerWhite);
        Assert.Equal(2, read.MoveCount);
        Assert.Equal([new Vector2Int(1, 2)], read.Board);
        Assert.Empty(read.Pieces);
        Assert.Equal(Vector2Int.Zero, read.Size);
    }

    [Theory]
    [InlineData("{", "Level file 'Daily/Daily_3': not valid JSON")]
    [InlineData("[]", "Level file 'Daily/Daily_3': expected a JSON object")]
    [InlineData("""{"MoveCount":"two"}""", "Level file 'Daily/Daily_3': MoveCount must be an integer, found \"two\"")]
    [InlineData("""{"Pieces":[{"Type":7}]}""", "Level file 'Daily/Daily_3': Pieces[0].Type must be a piece type 0 to 5, found 7")]
    [InlineData("""{"Board":[{"x":1,"y":true}]}""", "Level file 'Daily/Daily_3': Board[0].y must be an integer, found true")]
    [InlineData("""{"HintMoves":{}}""", "Level file 'Daily/Daily_3': HintMoves must be an array")]
    public void Broken_records_name_the_file_and_field(string json, string message)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelJson.ReadLevel(json, "Daily/Daily_3"));
        // Just the start is compared, so a message may go on with further detail after the part
        // that names the file and the field.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// Each action breaks one rule in an otherwise valid two-by-two level. For example, (5, 5) lies
    /// outside its four tiles, and (0, 0) is already taken by the king, which is Pieces[0].
    /// </summary>
    public static TheoryData<Action<LevelData>, string> BadRecords => new()
    {
        { l => l.MoveCount = 0, "MoveCount must be at least 1, found 0" },
        { l => l.HintMoves.Clear(), "HintMoves must hold one move per player move (1), found 0" },
        { l => l.Pieces[1].Pos = new(5, 5), "Pieces[1].Pos must be on a tile, found (5, 5)" },
        { l => l.Pieces[1].Pos = new(0, 0), "Pieces[1].Pos shares (0, 0) with Pieces[0]" },
        { l => l.Board[3] = new(-1, 1), "Board[3] must not be negative, found (-1, 1)" },
        { l => l.HintMoves[0].End = new(0, -1), "HintMoves[0] must not be negative" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void Validation_names_the_resource_and_field(Action<LevelData> spoil, string message)
    {
        // A new level for each row, since the action changes it in place.
        var level = Levels.Small();
        spoil(level);
        var e = Assert.Throws<LevelFormatException>(() => LevelValidation.Validate(level, "Puzzle/Puzzle_7"));
        Assert.StartsWith("Level file 'Puzzle/Puzzle_7': " + message, e.Message);
    }
}
