
namespace Ostrivel.Game.Moves;

/// <summary>The tile marks of moves and of the selected piece's targets.</summary>
public static class Highlights
{
    public static void Clear(GameContext game)
    {
        var marked = game.GetGroup(GameMatcher.Highlight);
        while (marked.Count > 0)
        {
            foreach (var tile in marked)
            {
                tile.RemoveHighlight();
                break;
            }
        }
    }

    /// <summary>The mark of a target of the selected piece: its own tile, a capture, or a plain move.</summary>
    public static TileHighlight ForTarget(GameContext game, PieceMove move) =>
        move.IsBackToStart ? TileHighlight.Current
        : game.GetEntityWithBoardPosition(move.EndPos) is { isDestroyed: false } ? TileHighlight.Capture
        : TileHighlight.Move;
}
