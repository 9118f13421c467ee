using Ostrivel.Ecs;

namespace Ostrivel.Game.Board;

/// <summary>The board's background comes with the first level start and stays for the rest of the run.</summary>
public sealed class CreateBackgroundSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string BackgroundView = "BackgroundView";

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel && !contexts.game.isBackground;

    protected override void Execute(List<GameEntity> entities)
    {
        var background = contexts.game.CreateEntity();
        background.AddAsset(BackgroundView);
        background.isBackground = true;
    }
}
