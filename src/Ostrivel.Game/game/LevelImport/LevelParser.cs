using System.Text.RegularExpressions;
using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>
/// Reads one level of the text level format: a header line "W Level 3 Moves: 2" (W or B is the
/// player's colour), then the board rows from the top. '0' is a tile, a piece letter a tile with a
/// piece (upper case white), anything else a hole.
/// </summary>
public static partial class LevelParser
{
    [GeneratedRegex(@"Moves:\s(\d+)")]
    private static partial Regex MovesPattern();

    public static LevelData ParseLevel(string levelText)
    {
        var lines = levelText.Split('\n');
        var header = lines[0];
        if (header.Length == 0) throw new LevelFormatException("Incorrect color marking");
        var level = new LevelData(IsWhite(header[0]), ParseMoveCount(header));
        for (var row = 1; row < lines.Length; row++)
        {
            var line = lines[row];
            for (var column = 0; column < line.Length; column++)
            {
                var c = line[column];
                var pos = new Vector2Int(column, row - 1);
                if (c == '0') level.Board.Add(pos);
                else if (TryParse(c, out var type, out var isWhite))
                {
                    level.Board.Add(pos);
                    level.Pieces.Add(new PieceData(pos, type, isWhite));
                }
            }
        }
        if (level.Board.Count == 0) throw new LevelFormatException("Level has no tiles");
        Normalise(level);
        level.Flip();
        return level;
    }

    public static bool IsWhite(char marking) => marking switch
    {
        'W' => true,
        'B' => false,
        _ => throw new LevelFormatException("Incorrect color marking"),
    };

    public static bool TryParse(char input, out PieceType type, out bool isWhite)
    {
        isWhite = char.IsUpper(input);
        return PieceLetters.TryParse(input, out type);
    }

    static int ParseMoveCount(string header)
    {
        var match = MovesPattern().Match(header);
        if (!match.Success || !int.TryParse(match.Groups[1].Value, out var moves)) throw new LevelFormatException("Can't parse movecount");
        return moves;
    }

    /// <summary>
    /// Shifts the level so its smallest tile coordinates are (0, 0): a blank first row or column would
    /// otherwise leave rows outside 0..Size after the flip, where colouring and the solver fail.
    /// </summary>
    static void Normalise(LevelData level)
    {
        int minX = level.Board.Min(t => t.X), minY = level.Board.Min(t => t.Y);
        int maxX = level.Board.Max(t => t.X), maxY = level.Board.Max(t => t.Y);
        var offset = new Vector2Int(minX, minY);
        for (var i = 0; i < level.Board.Count; i++) level.Board[i] -= offset;
        foreach (var piece in level.Pieces) piece.Pos -= offset;
        level.Size = new Vector2Int(maxX - minX, maxY - minY);
    }
}
