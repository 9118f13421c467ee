using System.Text;

namespace Ostrivel.PuzzleSearch;

/// <summary>A proved puzzle: a position, its move count and what the quality filters measured.</summary>
public sealed record Candidate(Position Position, int Moves, string Shape, int KeyMove, int KeyKind, bool KeyChecks, bool KeyCaptures, long Nodes, int RootMoves, int Replies)
{
    private static readonly string Letters = "kpnbrq";

    /// <summary>Search effort and choice at the root: a rough difficulty, used only for ordering.</summary>
    public double Difficulty => Math.Log(1 + Nodes) + 0.05 * RootMoves + (KeyChecks ? 0 : 1) + (KeyCaptures ? 0 : 0.5);

    public int PieceCount => Position.Squares.Count(c => c != 0);

    /// <summary>The level as a text level: the header, then the rows from the top, holes as '.'.</summary>
    public string ToText(bool playerWhite, int number)
    {
        var (w, h) = Shapes.Extent(Position.Tiles);
        var text = new StringBuilder();
        text.Append($"#{(playerWhite ? 'W' : 'B')} Level {number} Moves: {Moves} shape={Shape} key={char.ToUpperInvariant(Letters[KeyKind - 1])} difficulty={Difficulty:0.00}\n");
        for (var y = h - 1; y >= 0; y--)
        {
            for (var x = 0; x < w; x++)
            {
                var sq = y * 8 + x;
                var code = Position.Squares[sq];
                if (!Position.IsTile(sq))
                {
                    text.Append('.');
                }
                else if (code == 0)
                {
                    text.Append('0');
                }
                else
                {
                    var letter = Letters[Math.Abs(code) - 1];
                    var white = code > 0 == playerWhite;
                    text.Append(white ? char.ToUpperInvariant(letter) : letter);
                }
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
