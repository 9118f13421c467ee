using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>
/// Offers coins for the first completion of a puzzle-sequence level, more for levels of more than
/// two moves; a level won before, and every daily or event level, offers none.
/// </summary>
public sealed class LevelCompleteRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity)
    {
        var game = contexts.game;
        return game.isLevelComplete && game.hasCurrentLevel && game.hasCompletedPuzzles && game.levelCompleteRewardEntity is not null;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var coins = game.coinConfig.Value;
        var reward = game.moveCount.Max > 2 ? coins.PuzzleBossCoinReward : coins.PuzzleNormalCoinReward;
        var doneBefore = !game.IsGameMode(GameMode.Puzzle) || game.completedPuzzles.Value.Contains(game.currentLevel.Value);
        var holder = game.levelCompleteRewardEntity!;
        if (!doneBefore)
        {
            holder.ReplaceCoinReward(reward);
        }
        else if (holder.hasCoinReward)
        {
            holder.RemoveCoinReward();
        }
    }
}
