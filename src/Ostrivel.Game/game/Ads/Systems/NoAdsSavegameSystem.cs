using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>Keeps the <c>NoAds</c> flag and the savegame's copy of it together: set in either at start means set in both.</summary>
public sealed class NoAdsSavegameSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var record = contexts.game.adsSavegame.Value;
        if (contexts.game.isNoAds)
        {
            record.NoAds = true;
        }

        if (record.NoAds)
        {
            contexts.game.isNoAds = true;
        }
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.NoAds.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => contexts.game.adsSavegame.Value.NoAds = contexts.game.isNoAds;
}
