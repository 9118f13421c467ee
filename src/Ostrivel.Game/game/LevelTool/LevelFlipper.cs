/*
 * Rewrites level text by parsing it with LevelBuilder and printing each level again with its
 * columns reversed and its colours exchanged. Headers are numbered afresh from 1, and text before
 * the first '#' is dropped. The move count is copied, not searched for again. A level that fails
 * to parse throws, so no partial text is returned.
 */
using System.Text;
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>Turns a text of levels into its mirror image with every colour swapped: a second puzzle from each.</summary>
public static class LevelFlipper
{
    public static string GetFlippedLevels(string levelsRaw)
    {
        var levels = new LevelBuilder(levelsRaw).Levels;
        var text = new StringBuilder();
        for (var k = 0; k < levels.Count; k++)
        {
            var level = levels[k];
            var pieces = new Dictionary<Vector2Int, PieceData>();
            foreach (var piece in level.Pieces)
            {
                // An indexer assignment would keep only the later of two pieces on one square and
                // lose the other from the output.
                if (!pieces.TryAdd(piece.Pos, piece))
                {
                    throw new LevelFormatException($"Level {k + 1}: two pieces on {piece.Pos}");
                }
            }

            var tiles = level.Board.ToHashSet();
            if (k > 0)
            {
                text.Append('\n');
            }

            text.Append($"#{(level.IsPlayerWhite ? "B" : "W")} Level {k + 1} Moves: {level.MoveCount}");
            // Size holds the highest coordinates, not counts, so both loops include it and 0: a
            // Size.X of 7 writes eight columns.
            for (var y = level.Size.Y; y >= 0; y--)
            {
                text.Append('\n');
                for (var x = level.Size.X; x >= 0; x--)
                {
                    var pos = new Vector2Int(x, y);
                    // Pieces come first because their squares are tiles too; a hole becomes a
                    // space, which keeps later columns in place.
                    text.Append(pieces.TryGetValue(pos, out var piece) ? GetString(piece) : tiles.Contains(pos) ? '0' : ' ');
                }
            }
        }
        return text.ToString();
    }

    /// <summary>The piece's letter with its colour swapped: white lower case, black upper case.</summary>
    public static char GetString(PieceData piece) => PieceLetters.Of(piece.Type, !piece.IsWhite);
}
