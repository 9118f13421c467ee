/*
 * Loads the shipped levels from the content folder into positions that tests can search and
 * replay. The first read of All finds the folder by walking up from the test binaries, gathers
 * level names from the two mode folders and the event configuration, and parses each file. The
 * result is kept, so later reads share one list, which callers should not alter.
 */
using System.Text.Json;

namespace ChessEngine.Tests;

/// <summary>
/// The levels the game ships, read straight from content/ (this project sees only the engine): each
/// level's start, its stored solution and the depth the opponent searches at in play.
/// </summary>
internal static class ShippedPositions
{
    /// <summary>
    /// Each entry of Solution is a pair, start square then end square.
    /// </summary>
    public sealed record Level(string Name, BoardPosition Start, Vector2Int[][] Solution, int OpponentDepth);

    private static readonly Lazy<List<Level>> LoadedLevels = new(Load);

    public static List<Level> All => LoadedLevels.Value;

    /// <summary>The position after a move of the side to move, the other side then to move.</summary>
    public static BoardPosition Play(BoardPosition position, Vector2Int start, Vector2Int end, PieceType? promotion = null)
    {
        // The captured piece is filtered out while the mover still stands on its start square; the
        // other order would remove both.
        var pieces = position.Pieces
            .Where(p => p.Pos != end)
            .Select(p => p.Pos == start ? p with { Pos = end, Type = promotion ?? p.Type } : p)
            .ToArray();
        return position with { Pieces = pieces, IsWhiteToMove = !position.IsWhiteToMove };
    }

    private static List<Level> Load()
    {
        var content = FindContent();
        var names = new List<string>();
        foreach (var mode in new[] { "Puzzle", "Daily" })
        {
            // Sorting by length before text puts a name like Puzzle/2 ahead of Puzzle/10, which a
            // plain ordinal sort would reverse.
            names.AddRange(Directory.GetFiles(Path.Combine(content, mode), "*.txt")
                .Select(f => $"{mode}/{Path.GetFileNameWithoutExtension(f)}")
                .OrderBy(n => n.Length).ThenBy(n => n, StringComparer.Ordinal));
        }

        using var events = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Configs", "EventLevelConfig.json")));
        foreach (var pack in events.RootElement.GetProperty("EventLevelPacks").EnumerateArray())
        {
            // These names already hold their path below content, without the extension. A level
            // listed twice is loaded twice.
            names.AddRange(pack.GetProperty("Levels").EnumerateArray().Select(l => l.GetString()!));
        }

        return [.. names.Select(n => Read(n, File.ReadAllText(Path.Combine(content, n + ".txt"))))];
    }

    private static Level Read(string name, string json)
    {
        // The elements can't be read once the document is disposed, so every query below is turned
        // into a set or array before the return.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var isPlayerWhite = root.GetProperty("IsPlayerWhite").GetBoolean();
        var moveCount = root.GetProperty("MoveCount").GetInt32();
        var tiles = root.GetProperty("Board").EnumerateArray().Select(Square).ToHashSet();
        // The cast doesn't check the number, so the stored piece types must match the values of
        // PieceType.
        var pieces = root.GetProperty("Pieces").EnumerateArray()
            .Select(p => new Piece(p.GetProperty("IsWhite").GetBoolean(), (PieceType)p.GetProperty("Type").GetInt32(), Square(p.GetProperty("Pos"))))
            .ToArray();
        var solution = root.GetProperty("HintMoves").EnumerateArray()
            .Select(m => new[] { Square(m.GetProperty("Start")), Square(m.GetProperty("End")) })
            .ToArray();

        // The game's depths: twice the move count, six plies for daily levels of more than three moves.
        var depth = name.StartsWith("Daily/", StringComparison.Ordinal) && moveCount > 3 ? 6 : 2 * moveCount;
        // A daily level of 4 moves gets depth 6, while a puzzle of 4 gets 8. The player's colour
        // is passed twice because the player also moves first.
        return new Level(name, new BoardPosition(tiles, pieces, isPlayerWhite, isPlayerWhite), solution, depth);
    }

    private static Vector2Int Square(JsonElement e) => new(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32());

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(System.AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Asking for the Puzzle subfolder passes over an unrelated folder that happens to be
            // called content.
            if (Directory.Exists(Path.Combine(candidate, "Puzzle")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content/Puzzle folder above {System.AppContext.BaseDirectory}");
    }
}
