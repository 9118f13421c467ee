/*
 * Turns an event-tier change into a pop-up, but only while the level-complete flag is set. One
 * pop-up entity is created on first need and then reused.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventBadges;

/// <summary>Reaching bronze or silver by winning a level opens the badge pop-up; gold has the event's own reward.</summary>
public sealed class EventBadgeRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string RewardView = "EventBadgeRewardView";

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EventTier);

    protected override bool Filter(GameEntity entity) => entity.hasEventTier && contexts.game.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        // Judges only the last entity of the batch; -1 (no tier yet) and 2 both leave without a
        // pop-up.
        var tier = entities[^1].eventTier.Value;
        if (tier is not (0 or 1))
        {
            return;
        }

        var game = contexts.game;
        var popUp = game.eventBadgeRewardViewEntity;
        if (popUp is null)
        {
            popUp = game.CreateMainCanvasView(RewardView);
            popUp.isEventBadgeRewardView = true;
        }

        // Lowering the flag first makes raising it a fresh opening, even if the pop-up still
        // stands open.
        popUp.isOpen = false;
        popUp.isOpen = true;
    }
}
