/*
 * Clears the block flag once the blocking entity loses its timer, which lets interstitials through
 * again.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>Ends the block when its timer has run out.</summary>
public sealed class InterstitialBlockRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    /// <summary>
    /// Other entities' timers trigger this too, and a block whose timer is back must stay.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isInterstitialBlocked && !entity.hasTimer;

    protected override void Execute(List<GameEntity> entities) => contexts.game.isInterstitialBlocked = false;
}
