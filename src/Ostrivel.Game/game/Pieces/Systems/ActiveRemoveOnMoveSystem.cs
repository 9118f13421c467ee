/*
 * Clears the active mark when a Move appears on an entity, whether or not that entity is the
 * selected piece; a move back to start leaves the selection alone.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>Any real move, the opponent's too, ends the selection.</summary>
public sealed class ActiveRemoveOnMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Move);

    protected override bool Filter(GameEntity entity) =>
        entity.hasMove && !entity.move.Value.IsBackToStart && !contexts.game.isOpenLevelEditor && contexts.game.activePieceEntity is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        // One clearing serves however many moves were collected.
        if (contexts.game.activePieceEntity is { } active)
        {
            active.isActivePiece = false;
        }
    }
}
