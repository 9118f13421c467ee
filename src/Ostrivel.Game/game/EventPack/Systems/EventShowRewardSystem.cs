using Ostrivel.Ecs;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// Offers the reward once every level of the pack is done: at start-up (also after the event is over,
/// until it is collected) and on each event win.
/// </summary>
public sealed class EventShowRewardSystem(Contexts contexts, LevelStore levels) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => TryShowReward();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        entity.isLevelComplete && contexts.game.hasCurrentLevel && !contexts.game.isEventRewardReady
        && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Event;

    protected override void Execute(List<GameEntity> entities) => TryShowReward();

    private void TryShowReward()
    {
        var game = contexts.game;
        var record = game.hasGameSavegame ? game.gameSavegame.Value.EventSavegame : null;
        if (record is null || record.CollectedReward || game.isEventRewardReady || record.HighestCompletedLevel < levels.EventLevelCount - 1)
        {
            return;
        }

        game.OpenEndView();
        game.OpenRewardView();
    }
}
