/*
 * Reacts to a timer leaving a Game entity by taking off its RemainingSeconds, which
 * RemainingSecondsSystem no longer updates without a timer.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.RemainingSeconds;

/// <summary>Drops the shown countdown when its timer has run out.</summary>
public sealed class RemoveRemainingSecondsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    /// <summary>
    /// An entity given a new timer before this pass keeps its seconds.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !entity.hasTimer && entity.hasRemainingSeconds;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.RemoveRemainingSeconds();
        }
    }
}
