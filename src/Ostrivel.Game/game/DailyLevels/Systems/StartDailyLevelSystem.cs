using Ostrivel.Ecs;

namespace Ostrivel.Game.DailyLevels;

/// <summary>
/// Starts the day's daily level. The index advances once on each UTC day the daily level is opened, so
/// reopening on the same day replays it and days without an opening do not count.
/// </summary>
public sealed class StartDailyLevelSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartDailyLevel);

    protected override bool Filter(GameEntity entity) => entity.isStartDailyLevel && contexts.game.hasGameSavegame;

    protected override void Execute(List<GameEntity> entities)
    {
        var daily = contexts.game.gameSavegame.Value.DailyLevelSavegame;
        if (!DailyDay.IsToday(daily.LastOpenDate, time))
        {
            daily.LastCompletedLevel += 1;
        }

        contexts.game.ReplaceStartLevel(daily.LastCompletedLevel, GameMode.Daily);
        daily.LastOpenDate = time.GetUtcNow().UtcDateTime;
    }
}
