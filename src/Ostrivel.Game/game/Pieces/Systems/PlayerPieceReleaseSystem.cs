/*
 * Turns the drop point into a Move on the same entity, which PieceMoveSystem then applies. The
 * candidates are the allowedMoves that SetAllowedMovesSystem stored after the last change of
 * position.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>A drop request moves the piece to its nearest allowed target, however far, its own tile included.</summary>
public sealed class PlayerPieceReleaseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Release);

    protected override bool Filter(GameEntity entity) => entity.hasRelease && !contexts.game.isOpenLevelEditor;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasAllowedMoves)
            {
                continue;
            }

            PieceMove? best = null;
            var bestDistance = float.PositiveInfinity;
            foreach (var move in entity.allowedMoves.Value)
            {
                var distance = PieceReach.DistanceSquared(move.EndPos, entity.release.Value);
                // The strict comparison keeps the earlier move on a tie. The move back to the
                // piece's own tile is last in the list, so a drop exactly halfway between that
                // tile and a target goes to the target.
                if (distance < bestDistance)
                {
                    best = move;
                    bestDistance = distance;
                }
            }

            if (best is not null)
            {
                entity.ReplaceMove(best);
            }
        }
    }
}
