/*
 * Drops the active mark when TryUndo is raised while a piece is selected, and does nothing
 * otherwise.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>A take-back request ends the selection.</summary>
public sealed class ActiveRemoveOnUndoSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) => entity.isTryUndo && contexts.game.activePieceEntity is not null;

    /// <summary>
    /// The null-forgiving access relies on Filter having found an active piece.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => contexts.game.activePieceEntity!.isActivePiece = false;
}
