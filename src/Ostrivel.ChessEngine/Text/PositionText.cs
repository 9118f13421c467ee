namespace ChessEngine;

/// <summary>
/// The text form of a position: optional <c>move=white|black</c> and <c>player=white|black</c>
/// lines (the player defaults to the side to move), then the board rows from the top row down, one
/// character per square: a blank (or <c>.</c>) for a hole, <c>0</c> for an empty tile, <c>PNBRQK</c>
/// for white pieces and <c>pnbrqk</c> for black ones. Rows are separated by newlines or <c>/</c>
/// (errors count both as lines); short rows end in holes; lines starting with <c>#</c> are comments.
/// </summary>
public static class PositionText
{
    private const string WhiteLetters = "PNBRQK";
    private const string BlackLetters = "pnbrqk";
    private static readonly PieceType[] LetterTypes = [PieceType.Pawn, PieceType.Knight, PieceType.Bishop, PieceType.Rook, PieceType.Queen, PieceType.King];

    /// <summary>Reads a position.</summary>
    /// <param name="text">The position text.</param>
    /// <param name="source">What the text came from (a file name), named in errors.</param>
    /// <exception cref="FormatException">The text is not a position; the message names the source, the line and what is wrong.</exception>
    public static BoardPosition Parse(string text, string source = "position text")
    {
        ArgumentNullException.ThrowIfNull(text);
        bool? isWhiteToMove = null;
        bool? isPlayerWhite = null;
        var rows = new List<(int Line, string Text)>();
        // A comment takes its whole line, slashes and all; other lines may hold several rows.
        var lines = text.Replace("\r\n", "\n").Split('\n')
            .SelectMany(line => line.StartsWith('#') ? [line] : line.Split('/'))
            .ToArray();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.StartsWith('#'))
            {
                continue;
            }

            var equals = line.IndexOf('=');
            if (equals >= 0)
            {
                if (rows.Count > 0)
                {
                    throw Error(source, i + 1, $"setting '{line.Trim()}' after the board rows");
                }

                var key = line[..equals].Trim();
                var colour = ParseColour(line[(equals + 1)..].Trim(), source, i + 1, key);
                switch (key)
                {
                    case "move":
                        isWhiteToMove = colour;
                        break;
                    case "player":
                        isPlayerWhite = colour;
                        break;
                    default:
                        throw Error(source, i + 1, $"unknown setting '{key}' (expected 'move' or 'player')");
                }

                continue;
            }

            if (rows.Count == 0 && line.Trim().Length == 0)
            {
                continue;
            }

            rows.Add((i + 1, line));
        }

        while (rows.Count > 0 && rows[^1].Text.Trim().Length == 0)
        {
            rows.RemoveAt(rows.Count - 1);
        }

        if (rows.Count == 0)
        {
            throw Error(source, lines.Length, "no board rows");
        }

        var tiles = new HashSet<Vector2Int>();
        var pieces = new List<Piece>();
        for (var r = 0; r < rows.Count; r++)
        {
            var (lineNumber, row) = rows[r];
            var y = rows.Count - 1 - r;
            for (var x = 0; x < row.Length; x++)
            {
                var c = row[x];
                if (c is ' ' or '.')
                {
                    continue;
                }

                var pos = new Vector2Int(x, y);
                if (c == '0')
                {
                    tiles.Add(pos);
                    continue;
                }

                var white = WhiteLetters.IndexOf(c);
                var black = BlackLetters.IndexOf(c);
                if (white < 0 && black < 0)
                {
                    throw Error(source, lineNumber, $"unknown square '{c}' in column {x + 1} (expected blank, '.', '0' or one of {WhiteLetters}{BlackLetters})");
                }

                tiles.Add(pos);
                pieces.Add(new Piece(white >= 0, LetterTypes[white >= 0 ? white : black], pos));
            }
        }

        var toMove = isWhiteToMove ?? true;
        return new BoardPosition(tiles, [.. pieces], toMove, isPlayerWhite ?? toMove);
    }

    /// <summary>Writes a position in the form <see cref="Parse"/> reads, with both settings and rows joined by newlines.</summary>
    public static string Format(BoardPosition position)
    {
        ArgumentNullException.ThrowIfNull(position);
        int width = 0, height = 0;
        foreach (var tile in position.Tiles)
        {
            width = Math.Max(width, tile.X + 1);
            height = Math.Max(height, tile.Y + 1);
        }

        var squares = new char[Math.Max(height, 1)][];
        for (var y = 0; y < squares.Length; y++)
        {
            squares[y] = new char[width];
            for (var x = 0; x < width; x++)
            {
                squares[y][x] = position.Tiles.Contains(new Vector2Int(x, y)) ? '0' : ' ';
            }
        }

        foreach (var piece in position.Pieces)
        {
            var letters = piece.IsWhite ? WhiteLetters : BlackLetters;
            squares[piece.Pos.Y][piece.Pos.X] = letters[Array.IndexOf(LetterTypes, piece.Type)];
        }

        var lines = new List<string>
        {
            $"move={Colour(position.IsWhiteToMove)}",
            $"player={Colour(position.IsPlayerWhite)}",
        };
        for (var y = squares.Length - 1; y >= 0; y--)
        {
            lines.Add(new string(squares[y]));
        }

        return string.Join('\n', lines);
    }

    private static bool ParseColour(string value, string source, int line, string key) => value switch
    {
        "white" or "w" => true,
        "black" or "b" => false,
        _ => throw Error(source, line, $"'{key}' must be white or black, found '{value}'"),
    };

    private static string Colour(bool isWhite) => isWhite ? "white" : "black";

    private static FormatException Error(string source, int line, string what) => new($"{source}, line {line}: {what}");
}
