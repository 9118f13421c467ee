using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.App;

/// <summary>Builds and initialises the game tree and puts it into the game barrier, once the application systems are initialised.</summary>
public sealed class GameSystemsCreateSystem(Contexts contexts, GameServices services) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppSystemsInitialized);

    protected override bool Filter(AppEntity entity) => entity.isAppSystemsInitialized;

    protected override void Execute(List<AppEntity> entities)
    {
        var gameSystems = new GameSystems(contexts, services);
        gameSystems.Initialize();
        contexts.app.gameBarrier.Value.Add(gameSystems);
    }
}
