using System.Numerics;
using ChessEngine;

namespace Ostrivel.Game.LevelEditor;

/// <summary>A piece of the edited level: on a tile, or held under the pointer (a new one from a spawner has no tile yet).</summary>
public sealed class EditorPiece(PieceType type, bool white)
{
    public PieceType Type { get; } = type;

    public bool White { get; } = white;

    public Vector2Int? BoardPosition { get; set; }

    /// <summary>Where it hangs while dragged; null while it stands on its tile.</summary>
    public Vector2? Position { get; set; }
}

/// <summary>One of the twelve spawners under the board: pressing it takes a new piece of its type and colour.</summary>
public sealed record EditorSpawner(int Index, PieceType Type, bool White, Vector2 Position);
