/*
 * Reacts to a loss landing on either side's entity and clears the player's turn flag, so the
 * player is stopped even when the enemy is the side that lost.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Player;

/// <summary>Whoever lost, the player may not move on.</summary>
public sealed class PlayerLostSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Lost);

    protected override bool Filter(GameEntity entity) => entity.hasLost;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.playerEntity is { } player)
        {
            player.isShouldMove = false;
        }
    }
}
