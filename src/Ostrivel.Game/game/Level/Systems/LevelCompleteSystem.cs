using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Tracking;

namespace Ostrivel.Game.Level;

/// <summary>Writes a won puzzle level to the log and the tracking; daily and event wins are not counted here.</summary>
public sealed class LevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isLevelComplete && contexts.game.hasCurrentLevel && contexts.game.IsGameMode(GameMode.Puzzle);

    protected override void Execute(List<GameEntity> entities)
    {
        var data = new LevelTrackingData(contexts.game.currentLevel.Value + 1);
        GameLog.Debug("Level " + data.Level + " Completed!");
        if (contexts.service.hasTrackingService)
        {
            contexts.service.trackingService.Value.TrackLevelComplete(data);
        }
    }
}
