/*
 * Translates the running event's highest completed level into a badge tier through the configured
 * thresholds, and stores it on the same entity for the badge systems to react to.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventBadges;

/// <summary>The running event's tier follows its highest completed level.</summary>
public sealed class EventTierSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.HighestCompletedEventLevel);

    protected override bool Filter(GameEntity entity) => entity.hasHighestCompletedEventLevel && entity.isActiveEvent;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var tier = EventBadgeExtensions.TierFor(contexts.game.eventBadgeConfig.Value.BadgeTiers, entity.highestCompletedEventLevel.Value);
            // The first pass stores even a tier of -1, since a missing component counts as a
            // change.
            if (!entity.hasEventTier || entity.eventTier.Value != tier)
            {
                entity.ReplaceEventTier(tier);
            }
        }
    }
}
