using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Board;

/// <summary>The colours and marker sizes a tile shows, as plain functions of its square and state.</summary>
public static class TileLook
{
    public const float HoverScale = 1.2f;
    public const float FadeSeconds = 0.25f;
    public const float WaveStepSeconds = 0.075f;
    public const float WaveHalfSeconds = 0.2f;

    /// <summary>
    /// The chequer colour of a square: entry (x + y) modulo 2, taken non-negative so that squares left of or
    /// below the origin alternate like the others instead of indexing before the first entry.
    /// </summary>
    public static Color TileColor(IReadOnlyList<Color> tileColors, Vector2Int square) => tileColors[Parity(square)];

    public static int Parity(Vector2Int square) => ((square.X + square.Y) % 2 + 2) % 2;

    /// <summary>Half-way from the colour to its grey: where a lost game leaves the squares.</summary>
    public static Color LossColor(Color color) => Color.Lerp(color, color.ToGrayScale(), 0.5f);

    /// <summary>A fifth of the way to white, alpha included: the crest of the win wave.</summary>
    public static Color WinColor(Color color) => Color.Lerp(color, Color.White, 0.2f);

    /// <summary>When a square's win wave starts: one step per diagonal from the origin, never before the win itself.</summary>
    public static float WaveDelay(Vector2Int square) => Math.Max(0, square.X + square.Y) * WaveStepSeconds;

    /// <summary>The marker's uniform scale: large for a capture target and the selected piece, a dot otherwise.</summary>
    public static float MarkerScale(TileHighlight highlight) => highlight switch
    {
        TileHighlight.Capture or TileHighlight.Current => 0.95f,
        _ => 0.4f,
    };

    /// <summary>The marker colour of a highlight, or null where the marker keeps its colour.</summary>
    public static Color? MarkerColor(TileHighlight highlight, Color moveColor, Color currentColor) => highlight switch
    {
        TileHighlight.Capture or TileHighlight.Move => moveColor,
        TileHighlight.Current or TileHighlight.Last => currentColor,
        _ => null,
    };
}
