/*
 * Takes the weekly event from its unlocking to its end, with reactive systems that meet in the
 * savegame record and the active event's entity. A win in event mode raises the recorded level,
 * and the reward check then compares that record with the pack's length, so recording has to run
 * first. Collecting the reward ends the event, and so does the countdown. The countdown leaves the
 * record alone, so an earned reward can still be offered at the next start while that record
 * stands.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Savegames;

namespace Ostrivel.Game.EventPack;

/// <summary>The event becomes available once the player's puzzle progress reaches the configured level; it stays so.</summary>
public sealed class UnlockEventFeature(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Progress is read when a puzzle level starts, not when one is won, so a win that reaches the
    /// limit unlocks the event at the next level start.
    /// </summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) =>
        entity.hasStartLevel && contexts.game.hasCompletedPuzzles && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Puzzle;

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = contexts.game.completedPuzzles.Value;
        // Max throws on an empty collection, so no progress counts as 0. Indices start at 0 and
        // gaps don't matter: with 0, 1 and 4 completed, reached is 5, which meets an UnlockLevel
        // of 5.
        var reached = completed.Count == 0 ? 0 : completed.Max() + 1;
        if (reached >= contexts.game.eventConfig.Value.UnlockLevel)
        {
            contexts.game.isEventFeatureUnlocked = true;
        }
    }
}

/// <summary>Records the highest completed level of the running event's pack.</summary>
public sealed class EventLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        entity.isLevelComplete && contexts.game.hasGameSavegame && contexts.game.isActiveEvent && contexts.game.hasCurrentLevel
        && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Event;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = contexts.game.currentLevel.Value;
        var running = contexts.game.activeEventEntity!;
        var record = contexts.game.gameSavegame.Value.EventSavegame;
        // The entity's value is compared and both copies are written. Without this test, replaying
        // level 1 after reaching 3 would lower the saved progress.
        if (record is null || (running.hasHighestCompletedEventLevel && running.highestCompletedEventLevel.Value >= level))
        {
            return;
        }

        record.HighestCompletedLevel = level;
        running.ReplaceHighestCompletedEventLevel(level);
        contexts.app.isSavegameWrite = true;
    }
}

/// <summary>
/// Offers the reward once every level of the pack is done: at start-up (also after the event is over,
/// until it is collected) and on each event win.
/// </summary>
public sealed class EventShowRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => TryShowReward(contexts.game);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        entity.isLevelComplete && contexts.game.hasCurrentLevel && !contexts.game.isEventRewardReady
        && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Event;

    protected override void Execute(List<GameEntity> entities) => TryShowReward(contexts.game);

    public static void TryShowReward(GameContext game)
    {
        var record = game.hasGameSavegame ? game.gameSavegame.Value.EventSavegame : null;
        // The last index is the count minus one: with 10 levels, 8 returns and 9 goes on. A reward
        // already waiting returns too, because OpenRewardView creates a new entity on each call.
        if (record is null || record.CollectedReward || game.isEventRewardReady || record.HighestCompletedLevel < EventExtensions.EventLevelCount - 1)
        {
            return;
        }

        game.OpenEndView();
        game.OpenRewardView();
    }
}

/// <summary>Pays the event's coins once, marks the reward collected and ends the event for the week.</summary>
public sealed class EventCollectRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity) =>
        entity.isEventRewardReady && entity.isCollect && contexts.game.hasGameSavegame && contexts.game.gameSavegame.Value.EventSavegame is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var record = game.gameSavegame.Value.EventSavegame!;
        var ready = entities[0];
        // The reward entity goes before the record is checked, so a Collect for a reward already
        // paid still removes it but adds no coins.
        ready.isEventRewardReady = false;
        ready.isDestroyed = true;
        if (record.CollectedReward)
        {
            return;
        }

        var reward = game.CreateEntity();
        reward.AddCoinReward(game.eventConfig.Value.RewardedCoins);
        reward.isCollect = true;
        reward.isReward = true;
        record.CollectedReward = true;
        contexts.app.isSavegameWrite = true;
        // After the countdown has run out there is no active event, and the payment alone is made.
        if (game.activeEventEntity is { } running)
        {
            running.isActiveEvent = false;
            running.isDestroyed = true;
        }
    }
}

/// <summary>The running event's countdown is over: the event goes and its end screen opens.</summary>
public sealed class EventRunOutOfTimeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    /// <summary>
    /// A replaced timer raises a removal as well, so hasTimer tells a real end from a restart.
    /// Announcements lose timers too, but EventStartSystem handles those.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isActiveEvent && !entity.hasTimer && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isActiveEvent = false;
            entity.isDestroyed = true;
        }

        contexts.game.OpenEndView();
    }
}
