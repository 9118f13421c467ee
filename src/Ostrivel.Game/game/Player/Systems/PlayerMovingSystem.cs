using Ostrivel.Ecs;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;

namespace Ostrivel.Game.Player;

/// <summary>
/// A move that was applied this pass: its side is moving for as long as the slide lasts (from where a
/// dragged piece was dropped), and is no longer to move.
/// </summary>
public sealed class PlayerMovingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Move);

    protected override bool Filter(GameEntity entity) => entity.hasMove;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var piece in entities)
        {
            var move = piece.move.Value;
            var mover = piece.isPlayerPiece ? game.playerEntity : game.enemyEntity;
            var duration = piece.hasPosition
                ? PieceHelper.GetMoveDuration(piece.position.Value, PieceHelper.ToVector(move.EndPos), piece.isUndoMove)
                : PieceHelper.GetMoveDuration(move, piece.isUndoMove);
            if (mover is not null)
            {
                mover.AddTimer(duration);
                mover.isShouldMove = false;
                mover.isMoving = true;
                if (!mover.isUndo && piece.isPlayerPiece)
                {
                    PieceReach.LightImpact(contexts);
                }
            }

            piece.RemoveMove();
        }
    }
}
