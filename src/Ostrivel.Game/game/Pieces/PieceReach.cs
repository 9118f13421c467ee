using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Framework.HapticFeedback;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// Distances on the board plane between the finger and tile centres: what a press, a drag and a
/// release can reach, and the rules shared by the selection systems.
/// </summary>
public static class PieceReach
{
    /// <summary>Squared pick radius (0.7 squares): a piece or target is reached when strictly nearer.</summary>
    public const float PickRadiusSquared = 0.49f;

    /// <summary>Squared drag threshold (0.5 squares): a drag starts when the finger has gone strictly farther.</summary>
    public const float DragThresholdSquared = 0.25f;

    public static float DistanceSquared(Vector2Int tile, Vector2 point) => Vector2.DistanceSquared(PieceHelper.ToVector(tile), point);

    /// <summary>The move whose end is nearest to <paramref name="point"/> within the pick radius; the first of equals wins.</summary>
    public static PieceMove? NearestTarget(List<PieceMove> moves, Vector2 point, bool includeBackToStart)
    {
        PieceMove? best = null;
        var bestDistance = PickRadiusSquared;
        foreach (var move in moves)
        {
            if (move.IsBackToStart && !includeBackToStart)
            {
                continue;
            }

            var distance = DistanceSquared(move.EndPos, point);
            if (distance < bestDistance)
            {
                best = move;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// The player may pick up or move a piece only on their turn and while no side's move or take-back
    /// is still animating: a move then would give the mover a second timer.
    /// </summary>
    public static bool PlayerMayAct(GameContext game) =>
        game.playerEntity is { isShouldMove: true, isMoving: false } && game.enemyEntity is not { isMoving: true };

    public static void LightImpact(Contexts contexts) => contexts.audio.CreateEntity().AddHapticFeedback(HapticFeedback.LightImpact);

    /// <summary>Ends a drag and the selection; the piece's own position is replaced unchanged, so its view slides it home.</summary>
    public static void SnapBack(GameContext game, GameEntity piece)
    {
        piece.isDragging = false;
        piece.isActivePiece = false;
        game.hoverEntity?.RemoveHover();
        piece.ReplaceBoardPosition(piece.boardPosition.Value);
    }
}
