/*
 * Watches the turn flags and logs an error when the player and the enemy hold them together; it
 * only reports and leaves both flags as they are.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Player;

/// <summary>Reports the one state the turn cycle must never reach.</summary>
public sealed class PlayerStateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShouldMove);

    /// <summary>
    /// Execute uses both entities without a null check, so both must exist here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => contexts.game.playerEntity is not null && contexts.game.enemyEntity is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.playerEntity!.isShouldMove && contexts.game.enemyEntity!.isShouldMove)
        {
            GameLog.Error("Not both should move at the same time!");
        }
    }
}
