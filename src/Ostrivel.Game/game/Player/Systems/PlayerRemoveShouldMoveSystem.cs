using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>
/// A take-back request takes the turn from the player until the take-back has played. A request with
/// nothing to take back leaves the turn alone: nothing would ever give it back.
/// </summary>
public sealed class PlayerRemoveShouldMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) => contexts.game.playerEntity is { isShouldMove: true } && HasSomethingToTakeBack(contexts.game);

    protected override void Execute(List<GameEntity> entities) => contexts.game.playerEntity!.isShouldMove = false;

    private static bool HasSomethingToTakeBack(GameContext game) =>
        (game.hasUndoStack && game.undoStack.Value.Count > 0) || (game.hasUndoQueue && game.undoQueue.Value.Count > 0);
}
