using ChessEngine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Play.Support;

/// <summary>
/// Hand-made puzzle levels served as level files, for positions no shipped level has. The event packs
/// are the shipped ones: the game reads the event's pack length on every start, as any content it runs on has one.
/// </summary>
public sealed class TestLevels : IContentSource
{
    private static readonly IContentSource Shipped = ContentFolder.NextToBinaries();

    private readonly Dictionary<string, string> _files = [];

    /// <summary>Levels 0, 1, ... of the puzzle sequence; a null entry stands for a file that is not valid JSON.</summary>
    public TestLevels(params LevelData?[] levels)
    {
        _files["LevelInfo_Puzzle"] = LevelJson.Write(new LevelInfo(levels.Length));
        for (var i = 0; i < levels.Length; i++)
        {
            _files[$"Puzzle/Puzzle_{i}"] = levels[i] is { } level ? LevelJson.Write(level) : "{ not json";
        }
    }

    public LevelStore Store => new(this, new ConsoleLevelLog());

    public string? ReadText(string name) =>
        name == EventLevelConfigJson.FileName || name.StartsWith("Event/", StringComparison.Ordinal) ? Shipped.ReadText(name) : _files.GetValueOrDefault(name);

    /// <summary>
    /// A level drawn as rows from the top: '.' a tile, ' ' a hole, a piece letter a piece on a tile
    /// (upper case white). The player plays White.
    /// </summary>
    public static LevelData Draw(int moveCount, params string[] rowsTopFirst)
    {
        var level = new LevelData(isPlayerWhite: true, moveCount);
        for (var row = 0; row < rowsTopFirst.Length; row++)
        {
            var y = rowsTopFirst.Length - 1 - row;
            for (var x = 0; x < rowsTopFirst[row].Length; x++)
            {
                var c = rowsTopFirst[row][x];
                if (c == ' ')
                {
                    continue;
                }

                var position = new Vector2Int(x, y);
                level.Board.Add(position);
                if (c != '.' && PieceLetters.TryParse(char.ToLowerInvariant(c), out var type))
                {
                    level.Pieces.Add(new PieceData(position, type, char.IsUpper(c)));
                }
            }
        }

        // Play does not read the stored solution, but a level must carry one move per player move.
        for (var i = 0; i < moveCount; i++)
        {
            level.HintMoves.Add(new MoveInfo(Vector2Int.Zero, Vector2Int.Zero));
        }

        level.Size = new Vector2Int(rowsTopFirst.Max(r => r.Length) - 1, rowsTopFirst.Length - 1);
        return level;
    }
}
