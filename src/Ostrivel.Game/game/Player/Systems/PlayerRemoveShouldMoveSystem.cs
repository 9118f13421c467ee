using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>A take-back request takes the turn from the player until the take-back has played.</summary>
public sealed class PlayerRemoveShouldMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) => contexts.game.playerEntity is { isShouldMove: true };

    protected override void Execute(List<GameEntity> entities) => contexts.game.playerEntity!.isShouldMove = false;
}
