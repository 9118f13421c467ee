/*
 * Carries a win in event mode to two places that must agree: the savegame record, which outlasts
 * the event, and the running event's entity, whose component raises an event when replaced.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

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
        // Progress only rises: with 4 stored, replaying level 2 or 4 returns here and 5 goes on. A
        // fresh event holds −1, so level 0 counts.
        if (record is null || (running.hasHighestCompletedEventLevel && running.highestCompletedEventLevel.Value >= level))
        {
            return;
        }

        record.HighestCompletedLevel = level;
        running.ReplaceHighestCompletedEventLevel(level);
        contexts.app.isSavegameWrite = true;
    }
}
