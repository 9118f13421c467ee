/*
 * Carries event progress from a completed level to saved badges and a pop-up. At start,
 * EventBadgeInitializeSystem rebuilds the badge list from the savegame. From then on a change of
 * the highest completed event level drives EventTierSystem, whose new tier in turn triggers both
 * EventBadgeUnlockSystem, which records it, and EventBadgeRewardSystem, which may show it. The
 * systems never call one another; they meet only in the components of the game context.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventBadges;

/// <summary>Builds the unlocked badges from the saved event completions, one entry per record in order.</summary>
public sealed class EventBadgeInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var game = contexts.game;
        // Without a savegame the list is still set, only empty. Two saved events that share an
        // icon give two entries with the same icon id.
        var completions = game.hasGameSavegame ? game.gameSavegame.Value.EventCompletionSavegame.EventCompletion : [];
        game.ReplaceUnlockedBadges(completions.Select(c => new BadgeData(game.IconIdOf(c.EventId), c.BadgeTier)).ToList());
    }
}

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
            // The tier is written only when missing or different, so further levels inside one
            // tier do not trigger the badge systems again.
            if (!entity.hasEventTier || entity.eventTier.Value != tier)
            {
                entity.ReplaceEventTier(tier);
            }
        }
    }
}

/// <summary>Keeps the best tier per icon and per event number; tiers only rise, and an event is recorded as soon as it starts.</summary>
public sealed class EventBadgeUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EventTier);

    /// <summary>
    /// Execute reads the tier and the event id without checking them, so this filter must demand
    /// both.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEventTier && entity.isActiveEvent && entity.hasEventID;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var running = entities[^1];
        var tier = running.eventTier.Value;
        var id = running.eventID.Value;
        var icon = game.IconIdOf(id);
        if (!game.hasUnlockedBadges)
        {
            game.ReplaceUnlockedBadges([]);
        }

        var badges = game.unlockedBadges.Value;
        // Badges are matched by icon, so a later event that comes round to the same icon shares
        // the entry of the earlier one.
        var badge = badges.FirstOrDefault(b => b.IconId == icon);
        if (badge is null)
        {
            badges.Add(new BadgeData(icon, tier));
        }
        else if (badge.BadgeTier < tier)
        {
            badge.BadgeTier = tier;
            // The badge was edited inside the existing list, so the same list is set again to
            // announce the change.
            game.ReplaceUnlockedBadges(badges);
        }

        if (!game.hasGameSavegame)
        {
            return;
        }

        var completions = game.gameSavegame.Value.EventCompletionSavegame.EventCompletion;
        // The savegame is matched by event id instead, so two events sharing an icon keep separate
        // records. A record starts at whatever tier the event has, even -1.
        var saved = completions.FirstOrDefault(c => c.EventId == id);
        if (saved is null)
        {
            completions.Add(new EventCompletionData { EventId = id, BadgeTier = tier });
        }
        else if (saved.BadgeTier < tier)
        {
            saved.BadgeTier = tier;
        }
    }
}

/// <summary>Reaching bronze or silver by winning a level opens the badge pop-up; gold has the event's own reward.</summary>
public sealed class EventBadgeRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string RewardView = "EventBadgeRewardView";

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EventTier);

    /// <summary>
    /// The tier can also change outside a won level, for instance when an event starts; the
    /// level-complete flag keeps the pop-up away then.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEventTier && contexts.game.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var tier = entities[^1].eventTier.Value;
        if (tier is not (0 or 1))
        {
            return;
        }

        var game = contexts.game;
        var popUp = game.eventBadgeRewardViewEntity;
        if (popUp is null)
        {
            // The marker set on the new entity is what the lookup above finds next time; without
            // it each badge would create another pop-up.
            popUp = game.CreateMainCanvasView(RewardView);
            popUp.isEventBadgeRewardView = true;
        }

        popUp.isOpen = false;
        popUp.isOpen = true;
    }
}
