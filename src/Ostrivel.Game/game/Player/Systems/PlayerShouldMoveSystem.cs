using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>
/// When a side's slide ends, the turn passes: after the player's move to the opponent, after the
/// opponent's move back to the player unless the game is over, and after any take-back to the player.
/// </summary>
public sealed class PlayerShouldMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    protected override bool Filter(GameEntity entity) => !entity.hasTimer && entity.isMoving && (entity.isPlayer || entity.isEnemy);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var player = game.playerEntity;
        var enemy = game.enemyEntity;
        if (player is null || enemy is null)
        {
            return;
        }

        if (player.isMoving)
        {
            if (player.isUndo)
            {
                player.isShouldMove = true;
                enemy.isShouldMove = false;
            }
            else
            {
                enemy.isShouldMove = true;
            }
        }
        else if (enemy.isMoving && !player.hasLost && !enemy.hasLost)
        {
            player.isShouldMove = true;
        }

        player.isMoving = false;
        player.isUndo = false;
        enemy.isMoving = false;
        enemy.isUndo = false;
    }
}
