/*
 * Gives the player the turn at a level start. The filter passes only when a player entity exists
 * without the flag, so Execute can use it unchecked.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>The player always moves first.</summary>
public sealed class PlayerShouldMoveStartLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => contexts.game.playerEntity is { isShouldMove: false };

    protected override void Execute(List<GameEntity> entities) => contexts.game.playerEntity!.isShouldMove = true;
}
