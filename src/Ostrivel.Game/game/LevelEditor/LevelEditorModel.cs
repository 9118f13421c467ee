using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelEditor;

/// <summary>
/// The level editor's state: an 8 × 8 grid of tiles that are on or off, the pieces on them, the
/// twelve spawners under the board, the piece held under the pointer, the player's colour and the
/// latest mate search. Every change that matters to the search starts a new one.
/// </summary>
public sealed class LevelEditorModel
{
    public const int GridSize = 8;

    /// <summary>Squared distance within which a press picks a piece or a spawner (0.7 tiles).</summary>
    public const float PickRadiusSquared = 0.49f;

    /// <summary>Squared distance within which a released piece lands on a tile (about 0.84 tiles).</summary>
    public const float DropRadiusSquared = 0.7f;

    private static readonly PieceType[] SpawnerTypes = [PieceType.Pawn, PieceType.Knight, PieceType.Bishop, PieceType.Rook, PieceType.Queen, PieceType.King];

    private readonly bool[,] _tiles = new bool[GridSize, GridSize];
    private readonly List<EditorPiece> _pieces = [];
    private readonly EditorSearch _search;
    private readonly ChessSolverConfig _config;

    public LevelEditorModel(EditorSearch search, ChessSolverConfig config)
    {
        _search = search;
        _config = config;
    }

    public IReadOnlyList<EditorPiece> Pieces => _pieces;

    public IReadOnlyList<EditorSpawner> Spawners { get; private set; } = [];

    public EditorPiece? ActivePiece { get; private set; }

    public bool PlayerWhite { get; private set; } = true;

    /// <summary>Counts the edits; a search result counts only for the edit it was made for.</summary>
    public int Edit { get; private set; }

    /// <summary>The latest search result of the current edit; null while searching.</summary>
    public EditorSearchResult? Result { get; private set; }

    public bool IsSearching => Result is null;

    public bool IsTile(int x, int y) => x is >= 0 and < GridSize && y is >= 0 and < GridSize && _tiles[x, y];

    public IEnumerable<Vector2Int> Tiles()
    {
        for (var x = 0; x < GridSize; x++)
        {
            for (var y = 0; y < GridSize; y++)
            {
                if (_tiles[x, y])
                {
                    yield return new Vector2Int(x, y);
                }
            }
        }
    }

    /// <summary>Takes a level's tiles (those inside the grid), pieces and colour, and searches it.</summary>
    public void Load(LevelData level)
    {
        Array.Clear(_tiles);
        _pieces.Clear();
        ActivePiece = null;
        foreach (var tile in level.Board.Where(t => t.X is >= 0 and < GridSize && t.Y is >= 0 and < GridSize))
        {
            _tiles[tile.X, tile.Y] = true;
        }
        foreach (var piece in level.Pieces.Where(p => IsTile(p.Pos.X, p.Pos.Y)))
        {
            _pieces.Add(new EditorPiece(piece.Type, piece.IsWhite) { BoardPosition = piece.Pos });
        }
        PlayerWhite = level.IsPlayerWhite;
        Changed();
    }

    /// <summary>A 4 × 4 board in the corner and no pieces.</summary>
    public void Clear()
    {
        Array.Clear(_tiles);
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                _tiles[x, y] = true;
            }
        }
        _pieces.Clear();
        ActivePiece = null;
        Changed();
    }

    /// <summary>Turns a tile on or off; a piece on a tile turned off leaves the board.</summary>
    public void SetTile(int x, int y, bool on)
    {
        if (x is < 0 or >= GridSize || y is < 0 or >= GridSize || _tiles[x, y] == on)
        {
            return;
        }
        _tiles[x, y] = on;
        if (!on)
        {
            _pieces.RemoveAll(p => p.BoardPosition == new Vector2Int(x, y));
        }
        Changed();
    }

    public void ToggleTile(int x, int y) => SetTile(x, y, !IsTile(x, y));

    public void SetPlayerWhite(bool white)
    {
        if (PlayerWhite != white)
        {
            PlayerWhite = white;
            Changed();
        }
    }

    /// <summary>A press: takes a new piece from the nearest spawner in reach, else picks up the nearest piece in reach.</summary>
    public void PointerDown(Vector2 point)
    {
        if (ActivePiece is not null)
        {
            return;
        }
        var spawner = Nearest(Spawners, s => s.Position, point, PickRadiusSquared);
        if (spawner is not null)
        {
            ActivePiece = new EditorPiece(spawner.Type, spawner.White) { Position = spawner.Position };
            _pieces.Add(ActivePiece);
            return;
        }
        var piece = Nearest(_pieces.Where(p => p.BoardPosition is not null), p => Centre(p.BoardPosition!.Value), point, PickRadiusSquared);
        if (piece is not null)
        {
            piece.Position = Centre(piece.BoardPosition!.Value);
            ActivePiece = piece;
        }
    }

    public void PointerDrag(Vector2 point)
    {
        if (ActivePiece is not null)
        {
            ActivePiece.Position = point;
        }
    }

    /// <summary>
    /// A release: the held piece lands on the nearest tile in reach when no other piece stands there;
    /// onto another piece it goes back to its tile (a new piece is dropped); off the board it is deleted.
    /// </summary>
    public void PointerUp()
    {
        if (ActivePiece is not { Position: { } position } piece)
        {
            ActivePiece = null;
            return;
        }
        ActivePiece = null;
        piece.Position = null;
        var before = piece.BoardPosition;
        var tile = Nearest(Tiles().Cast<Vector2Int?>(), t => Centre(t!.Value), position, DropRadiusSquared);
        if (tile is { } target && !_pieces.Any(p => p != piece && p.BoardPosition == target))
        {
            piece.BoardPosition = target;
        }
        else if (tile is null || before is null)
        {
            _pieces.Remove(piece);
            piece.BoardPosition = null;
        }
        if (before != piece.BoardPosition)
        {
            Changed();
        }
    }

    /// <summary>Takes a finished search when it belongs to the current edit.</summary>
    public void Update()
    {
        if (_search.TakeResult() is { } result && result.Edit == Edit)
        {
            Result = result;
        }
    }

    /// <summary>The label under the board: searching, the mate found, or why there is none.</summary>
    public string MoveCountText => Result switch
    {
        null => "...",
        { Moves.Count: 0 } => "No mate found",
        { HasMove: false } r => r.Moves[0].GameState.ToString(),
        var r when r.Moves[0].LeadsToCheckMate => $"Mate in {(r.Moves[0].Depth / 2) + 1}",
        _ => "No mate found",
    };

    /// <summary>The move count of the mate the current search found, or null when it found none.</summary>
    public int? MateMoveCount => Result is { HasMove: true, Moves: [var first, ..] } && first.LeadsToCheckMate ? (first.Depth / 2) + 1 : null;

    /// <summary>The edited level as a record, with the given move count and no hints.</summary>
    public LevelData ToLevel(int moveCount)
    {
        var board = Tiles().ToList();
        var level = new LevelData(PlayerWhite, moveCount)
        {
            Board = board,
            Pieces = [.. _pieces.Where(p => p.BoardPosition is not null).Select(p => new PieceData(p.BoardPosition!.Value, p.Type, p.White))],
        };
        if (board.Count > 0)
        {
            level.Size = new Vector2Int(board.Max(t => t.X) - board.Min(t => t.X), board.Max(t => t.Y) - board.Min(t => t.Y));
        }
        return level;
    }

    private void Changed()
    {
        Edit++;
        Result = null;
        PlaceSpawners();
        _search.Request(ToLevel(1), Edit, _config);
    }

    /// <summary>Two rows of six below the board, white above black, centred on the board's width.</summary>
    private void PlaceSpawners()
    {
        var tiles = Tiles().ToList();
        var width = tiles.Count == 0 ? 0 : tiles.Max(t => t.X) - tiles.Min(t => t.X);
        var spawners = new List<EditorSpawner>();
        for (var i = 0; i < SpawnerTypes.Length; i++)
        {
            var x = ((width + 1) * 0.5f) + i - 3f;
            spawners.Add(new EditorSpawner(2 * i, SpawnerTypes[i], true, new Vector2(x, -2.2f)));
            spawners.Add(new EditorSpawner((2 * i) + 1, SpawnerTypes[i], false, new Vector2(x, -3.4f)));
        }
        Spawners = spawners;
    }

    private static Vector2 Centre(Vector2Int tile) => new(tile.X, tile.Y);

    private static T? Nearest<T>(IEnumerable<T> items, Func<T, Vector2> at, Vector2 point, float radiusSquared)
    {
        var best = default(T);
        var bestDistance = radiusSquared;
        foreach (var item in items)
        {
            var distance = Vector2.DistanceSquared(at(item), point);
            if (distance < bestDistance)
            {
                best = item;
                bestDistance = distance;
            }
        }
        return best;
    }
}
