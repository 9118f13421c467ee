/*
 * Reacts to a piece losing its ActivePiece flag by clearing the marks through Highlights.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>Clears every tile mark when the selection ends.</summary>
public sealed class RemoveHighlightSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ActivePiece.Removed());

    /// <summary>
    /// A piece selected again before this runs is skipped, so the marks of its new selection
    /// survive.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !entity.isActivePiece && !contexts.game.isOpenLevelEditor;

    protected override void Execute(List<GameEntity> entities) => Highlights.Clear(contexts.game);
}
