/*
 * Clears the loss from whichever side carries it as soon as an entity is flagged as being undone.
 * PlayerShouldMoveSystem then hands the turn back when the take-back's slide ends.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>A take-back resumes a lost game.</summary>
public sealed class PlayerRemoveLostSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Undo);

    protected override bool Filter(GameEntity entity) =>
        entity.isUndo && (contexts.game.playerEntity is { hasLost: true } || contexts.game.enemyEntity is { hasLost: true });

    protected override void Execute(List<GameEntity> entities)
    {
        // Both sides are checked, because EnemyLostSystem can put the loss on either one.
        if (contexts.game.playerEntity is { hasLost: true } player)
        {
            player.RemoveLost();
        }

        if (contexts.game.enemyEntity is { hasLost: true } enemy)
        {
            enemy.RemoveLost();
        }
    }
}
