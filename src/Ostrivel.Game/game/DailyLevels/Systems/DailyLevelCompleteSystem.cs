using Ostrivel.Ecs;

namespace Ostrivel.Game.DailyLevels;

/// <summary>Whether today's daily level is solved: read from the savegame at start, and recorded on a win in daily mode.</summary>
public sealed class DailyLevelCompleteSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Evaluate(contexts, time);

    /// <summary>Sets the solved flag from the savegame's last completion and today's UTC date.</summary>
    public static void Evaluate(Contexts contexts, TimeProvider time) =>
        contexts.game.isDailyLevelComplete = contexts.game.hasGameSavegame
            && DailyDay.IsToday(contexts.game.gameSavegame.Value.DailyLevelSavegame.LastCompleteDate, time);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        entity.isLevelComplete && !contexts.game.isDailyLevelComplete && contexts.game.hasGameSavegame
        && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Daily;

    protected override void Execute(List<GameEntity> entities)
    {
        contexts.game.gameSavegame.Value.DailyLevelSavegame.LastCompleteDate = time.GetUtcNow().UtcDateTime;
        contexts.game.isDailyLevelComplete = true;
        contexts.app.isSavegameWrite = true;
    }
}
