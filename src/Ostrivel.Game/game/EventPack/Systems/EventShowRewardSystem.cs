using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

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
        if (record is null || record.CollectedReward || game.isEventRewardReady || record.HighestCompletedLevel < EventExtensions.EventLevelCount - 1)
        {
            return;
        }

        game.OpenEndView();
        game.OpenRewardView();
    }
}
