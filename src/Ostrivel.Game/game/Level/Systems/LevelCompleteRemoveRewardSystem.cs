using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>
/// Takes the level reward away once it is collected. No system tree holds it: the coin collect runs
/// earlier in the pass and clears <c>Collect</c>, so this filter would never pass there; the coin
/// collect removes the level reward itself.
/// </summary>
public sealed class LevelCompleteRemoveRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity)
    {
        var game = contexts.game;
        return entity.isCollect && game.hasCurrentLevel && game.hasCompletedPuzzles && game.levelCompleteRewardEntity is { hasCoinReward: true };
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.levelCompleteRewardEntity is { hasCoinReward: true } holder)
        {
            holder.RemoveCoinReward();
        }
    }
}
