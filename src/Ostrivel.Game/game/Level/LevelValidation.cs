namespace Ostrivel.Game.Level;

/// <summary>
/// The checks a level record must pass before play: the board colouring, the solver and the hints
/// all assume them, and a record that breaks one would otherwise fail far from its cause.
/// </summary>
public static class LevelValidation
{
    /// <summary>The longest mate a level may ask for: the longest the level tool searches.</summary>
    public const int MaxMoveCount = 9;

    /// <summary>Throws a <see cref="LevelFormatException"/> naming <paramref name="source"/> and the first bad field.</summary>
    public static void Validate(LevelData level, string source)
    {
        if (level.MoveCount < 1)
        {
            throw LevelJson.Bad(source, "MoveCount", $"must be at least 1, found {level.MoveCount}");
        }

        if (level.HintMoves.Count != level.MoveCount)
        {
            throw LevelJson.Bad(source, "HintMoves", $"must hold one move per player move ({level.MoveCount}), found {level.HintMoves.Count}");
        }

        if (level.Board.Count == 0)
        {
            throw LevelJson.Bad(source, "Board", "must hold at least one tile");
        }

        for (var i = 0; i < level.Board.Count; i++)
        {
            if (level.Board[i].X < 0 || level.Board[i].Y < 0)
            {
                throw LevelJson.Bad(source, $"Board[{i}]", $"must not be negative, found {level.Board[i]}");
            }
        }

        var tiles = level.Board.ToHashSet();
        var occupied = new Dictionary<ChessEngine.Vector2Int, int>();
        for (var i = 0; i < level.Pieces.Count; i++)
        {
            var pos = level.Pieces[i].Pos;
            if (!tiles.Contains(pos))
            {
                throw LevelJson.Bad(source, $"Pieces[{i}].Pos", $"must be on a tile, found {pos}");
            }

            if (!occupied.TryAdd(pos, i))
            {
                throw LevelJson.Bad(source, $"Pieces[{i}].Pos", $"shares {pos} with Pieces[{occupied[pos]}]");
            }
        }
        for (var i = 0; i < level.HintMoves.Count; i++)
        {
            var move = level.HintMoves[i];
            if (move.Start.X < 0 || move.Start.Y < 0 || move.End.X < 0 || move.End.Y < 0)
            {
                throw LevelJson.Bad(source, $"HintMoves[{i}]", $"must not be negative, found {move}");
            }
        }
    }
}
