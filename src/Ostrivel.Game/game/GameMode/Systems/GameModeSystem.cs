using Ostrivel.Ecs;

namespace Ostrivel.Game;

/// <summary>Takes the mode of a start request before the level feature runs, so the rest of the pass sees the new mode.</summary>
public sealed class GameModeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            contexts.game.ReplaceGameMode(entity.startLevel.GameMode);
        }
    }
}
