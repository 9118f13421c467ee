using System.Globalization;
using System.Text.RegularExpressions;
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>
/// Reads one level of the text level format: a header line "W Level 3 Moves: 2" (W or B is the
/// player's colour), then the board rows from the top. '0' is a tile, a piece letter a tile with a
/// piece (upper case white), any other letter an error, anything else a hole.
/// </summary>
public static partial class LevelParser
{
    /// <summary>The longest mate the level tool searches; a longer move count would search for minutes.</summary>
    public const int MaxMoveCount = LevelGenerator.MaxMateSearch;

    [GeneratedRegex(@"Moves:")]
    private static partial Regex MovesPattern();

    [GeneratedRegex(@"Moves:\s*(\S*)")]
    private static partial Regex MoveCountPattern();

    /// <summary>Parses one level; <paramref name="firstLine"/> is the header's line in its file, for the messages.</summary>
    public static LevelData ParseLevel(string levelText, int firstLine = 1)
    {
        var lines = levelText.Split('\n');
        var header = lines[0];
        if (header.Length == 0)
        {
            throw new LevelFormatException("Incorrect color marking");
        }

        var level = new LevelData(IsWhite(header[0]), ParseMoveCount(header));
        for (var row = 1; row < lines.Length; row++)
        {
            var line = lines[row];
            // A row that reads like a header is a level whose '#' was lost; merged, its header would become holes.
            if (MovesPattern().IsMatch(line))
            {
                throw new LevelFormatException($"line {firstLine + row}: a header inside the board rows; is the '#' before it missing?");
            }

            for (var column = 0; column < line.Length; column++)
            {
                var c = line[column];
                var pos = new Vector2Int(column, row - 1);
                if (c == '0')
                {
                    level.Board.Add(pos);
                }
                else if (TryParse(c, out var type, out var isWhite))
                {
                    level.Board.Add(pos);
                    level.Pieces.Add(new PieceData(pos, type, isWhite));
                }
                else if (char.IsLetter(c))
                {
                    throw new LevelFormatException($"line {firstLine + row}: '{c}' in column {column + 1} is not a piece letter");
                }
            }
        }
        if (level.Board.Count == 0)
        {
            throw new LevelFormatException("Level has no tiles");
        }

        Normalise(level);
        if (level.Size.X >= ChessSolver.MaxSide || level.Size.Y >= ChessSolver.MaxSide)
        {
            throw new LevelFormatException($"the board is larger than the engine's limit of {ChessSolver.MaxSide} by {ChessSolver.MaxSide} squares");
        }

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

    private static int ParseMoveCount(string header)
    {
        var matches = MoveCountPattern().Matches(header);
        if (matches.Count > 1)
        {
            throw new LevelFormatException("the header holds more than one 'Moves:'");
        }

        if (matches.Count == 0
            || !int.TryParse(matches[0].Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var moves))
        {
            throw new LevelFormatException("Can't parse movecount");
        }

        if (moves < 1)
        {
            throw new LevelFormatException($"the move count must be at least 1, found {moves}");
        }

        if (moves > MaxMoveCount)
        {
            throw new LevelFormatException($"Moves: {moves} is more than the level tool searches (at most {MaxMoveCount})");
        }

        return moves;
    }

    /// <summary>
    /// Shifts the level so its smallest tile coordinates are (0, 0): a blank first row or column would
    /// otherwise leave rows outside 0..Size after the flip, where colouring and the solver fail.
    /// </summary>
    private static void Normalise(LevelData level)
    {
        int minX = level.Board.Min(t => t.X), minY = level.Board.Min(t => t.Y);
        int maxX = level.Board.Max(t => t.X), maxY = level.Board.Max(t => t.Y);
        var offset = new Vector2Int(minX, minY);
        for (var i = 0; i < level.Board.Count; i++)
        {
            level.Board[i] -= offset;
        }

        foreach (var piece in level.Pieces)
        {
            piece.Pos -= offset;
        }

        level.Size = new Vector2Int(maxX - minX, maxY - minY);
    }
}
