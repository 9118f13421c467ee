/*
 * Converts level records and level counts to JSON text and back. Both readers go through
 * ParseObject, which settles that the whole text is usable before a field is looked up. The field
 * helpers treat a missing key and a null value alike and leave the consequence to the caller: a
 * level field falls back to a default, while a level count is refused. A value of the wrong kind
 * fails with its path in the message. Only the form is checked here; LevelStore hands the finished
 * record to LevelValidation.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>
/// The level record's JSON form. Keys follow the record's fields; every position also carries
/// "magnitude" and "sqrMagnitude", which older readers expect and this reader ignores.
/// </summary>
public static class LevelJson
{
    /// <summary>
    /// List order is kept, which LevelData's equality depends on, as it compares pieces and tiles
    /// in sequence.
    /// </summary>
    public static string Write(LevelData level)
    {
        var pieces = new JsonArray();
        foreach (var piece in level.Pieces)
        {
            // The type is stored as the enum's number, so renumbering PieceType would change the
            // meaning of stored levels.
            pieces.Add(new JsonObject { ["Pos"] = Position(piece.Pos), ["Type"] = (int)piece.Type, ["IsWhite"] = piece.IsWhite });
        }

        var board = new JsonArray();
        foreach (var tile in level.Board)
        {
            board.Add(Position(tile));
        }

        var hints = new JsonArray();
        foreach (var move in level.HintMoves)
        {
            hints.Add(new JsonObject { ["Start"] = Position(move.Start), ["End"] = Position(move.End) });
        }

        return new JsonObject
        {
            ["IsPlayerWhite"] = level.IsPlayerWhite,
            ["MoveCount"] = level.MoveCount,
            ["Pieces"] = pieces,
            ["Board"] = board,
            ["HintMoves"] = hints,
            ["Size"] = Position(level.Size),
        }.ToJsonString();
    }

    public static string Write(LevelInfo info) => new JsonObject { ["LevelCount"] = info.LevelCount }.ToJsonString();

    private static JsonObject Position(Vector2Int pos)
    {
        // Widened to double before multiplying, because 50000 * 50000 already exceeds the int
        // range. For (3, 4) this gives 25, and a magnitude of 5.
        var sqr = (double)pos.X * pos.X + (double)pos.Y * pos.Y;
        return new JsonObject { ["x"] = pos.X, ["y"] = pos.Y, ["magnitude"] = Math.Sqrt(sqr), ["sqrMagnitude"] = sqr };
    }

    /// <summary>Reads a level record; a missing key keeps the field's empty value, a wrong one fails naming <paramref name="source"/>.</summary>
    public static LevelData ReadLevel(string json, string source)
    {
        var root = ParseObject(json, source);
        var level = new LevelData(
            Bool(root, "IsPlayerWhite", source) ?? false,
            Int(root, "MoveCount", source) ?? 0);
        foreach (var (item, i) in Items(root, "Pieces", source))
        {
            var field = $"Pieces[{i}]";
            var piece = AsObject(item, field, source);
            var type = Int(piece, "Type", source, field) ?? 0;
            // Casting an int to an enum accepts any number, so this test is what keeps other
            // values out of the record.
            if (type is < 0 or > 5)
            {
                throw Bad(source, $"{field}.Type", $"must be a piece type 0 to 5, found {type}");
            }

            level.Pieces.Add(new PieceData(Pos(piece, "Pos", source, field) ?? Vector2Int.Zero, (PieceType)type, Bool(piece, "IsWhite", source, field) ?? false));
        }
        foreach (var (item, i) in Items(root, "Board", source))
        {
            // A null entry in the array is refused here, whereas a null "Pos" of a piece becomes
            // (0, 0).
            level.Board.Add(ToPos(item, $"Board[{i}]", source));
        }

        foreach (var (item, i) in Items(root, "HintMoves", source))
        {
            var field = $"HintMoves[{i}]";
            var move = AsObject(item, field, source);
            level.HintMoves.Add(new MoveInfo(Pos(move, "Start", source, field) ?? Vector2Int.Zero, Pos(move, "End", source, field) ?? Vector2Int.Zero));
        }
        // Taken as stored, not worked out from the tiles; LevelData's Flip and ToString rely on
        // it.
        level.Size = Pos(root, "Size", source) ?? Vector2Int.Zero;
        return level;
    }

    /// <summary>
    /// A level-count record. The game and the level tool read it alike: a negative count is refused
    /// by both, so an import cannot overwrite it and lose the levels it no longer counts.
    /// </summary>
    public static LevelInfo ReadLevelInfo(string json, string source)
    {
        var count = Int(ParseObject(json, source), "LevelCount", source) ?? throw Bad(source, "LevelCount", "is missing");
        // Zero is a valid count.
        return count >= 0 ? new LevelInfo(count) : throw Bad(source, "LevelCount", $"must not be negative, found {count}");
    }

    internal static JsonObject ParseObject(string json, string source)
    {
        JsonNode? node;
        try
        {
            // A repeated key makes the parse fail, so no reader has to choose between two values
            // for one field.
            node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
            // The tree is read lazily; writing it once meets a lone surrogate here, not in the middle of reading a field.
            node?.ToJsonString();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new LevelFormatException($"Level file '{source}': not valid JSON ({e.Message})", e);
        }
        // The text "null" parses to a null node and "[]" to an array; both are valid JSON and are
        // turned away here.
        return node as JsonObject ?? throw new LevelFormatException($"Level file '{source}': expected a JSON object");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw" and
    /// inside conditional expressions.
    /// </summary>
    internal static LevelFormatException Bad(string source, string field, string what) => new($"Level file '{source}': {field} {what}");

    /// <summary>
    /// Not an iterator method, so a value that is no array fails at the call, before the first item
    /// is taken. Items may be null; the callers refuse those through AsObject.
    /// </summary>
    private static IEnumerable<(JsonNode? Item, int Index)> Items(JsonObject obj, string key, string source)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null)
        {
            return [];
        }

        if (node is not JsonArray array)
        {
            throw Bad(source, key, $"must be an array, found {node.ToJsonString()}");
        }

        return array.Select((item, i) => (item, i));
    }

    private static JsonObject AsObject(JsonNode? node, string field, string source) =>
        node as JsonObject ?? throw Bad(source, field, $"must be an object, found {node?.ToJsonString() ?? "null"}");

    /// <summary>
    /// Null means only that the key is missing or null. The path grows with each level: parent
    /// "Pieces[3]" and key "Pos" give "Pieces[3].Pos", and ToPos reports a bad coordinate as
    /// "Pieces[3].Pos.x".
    /// </summary>
    private static Vector2Int? Pos(JsonObject obj, string key, string source, string? parent = null)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null)
        {
            return null;
        }

        return ToPos(node, parent is null ? key : $"{parent}.{key}", source);
    }

    private static Vector2Int ToPos(JsonNode? node, string field, string source)
    {
        var obj = AsObject(node, field, source);
        // A coordinate left out counts as 0, so {"x": 2} reads as (2, 0).
        return new Vector2Int(Int(obj, "x", source, field) ?? 0, Int(obj, "y", source, field) ?? 0);
    }

    internal static int? Int(JsonObject obj, string key, string source, string? parent = null)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null)
        {
            return null;
        }

        if (node is JsonValue value && value.TryGetValue<int>(out var number))
        {
            return number;
        }

        // Whole numbers written as reals, such as 3.0 or 3e0, fail the int read above and are
        // accepted here; 3.5 is refused. The range test must come before the cast, which has no
        // dependable result for a value like 3e9.
        if (node is JsonValue d && d.TryGetValue<double>(out var real) && real == Math.Floor(real) && real is >= int.MinValue and <= int.MaxValue)
        {
            return (int)real;
        }

        throw Bad(source, parent is null ? key : $"{parent}.{key}", $"must be an integer, found {node.ToJsonString()}");
    }

    private static bool? Bool(JsonObject obj, string key, string source, string? parent = null)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null)
        {
            return null;
        }

        // Only the JSON literals true and false pass; 1 and "true" are refused.
        if (node is JsonValue value && value.TryGetValue<bool>(out var flag))
        {
            return flag;
        }

        throw Bad(source, parent is null ? key : $"{parent}.{key}", $"must be true or false, found {node.ToJsonString()}");
    }
}
