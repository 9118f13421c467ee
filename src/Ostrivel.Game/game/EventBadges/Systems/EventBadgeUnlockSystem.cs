/*
 * Records the running event's tier twice, in the live badge list by icon and in the savegame by
 * event id. Both follow the same rule: add the entry if absent, otherwise overwrite it only with a
 * higher tier.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventBadges;

/// <summary>Keeps the best tier per icon and per event number; tiers only rise, and an event is recorded as soon as it starts.</summary>
public sealed class EventBadgeUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EventTier);

    protected override bool Filter(GameEntity entity) => entity.hasEventTier && entity.isActiveEvent && entity.hasEventID;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The active-event marker is unique, so the last entity of the batch stands for the
        // running event.
        var running = entities[^1];
        var tier = running.eventTier.Value;
        var id = running.eventID.Value;
        var icon = game.IconIdOf(id);
        if (!game.hasUnlockedBadges)
        {
            game.ReplaceUnlockedBadges([]);
        }

        var badges = game.unlockedBadges.Value;
        var badge = badges.FirstOrDefault(b => b.IconId == icon);
        if (badge is null)
        {
            badges.Add(new BadgeData(icon, tier));
        }
        else if (badge.BadgeTier < tier)
        {
            // With a stored tier of 1, an incoming 0 changes nothing and an incoming 2 is kept.
            badge.BadgeTier = tier;
            game.ReplaceUnlockedBadges(badges);
        }

        // The live list is already updated here, so badges still work in a session without a
        // savegame.
        if (!game.hasGameSavegame)
        {
            return;
        }

        var completions = game.gameSavegame.Value.EventCompletionSavegame.EventCompletion;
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
