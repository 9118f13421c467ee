using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.App;

/// <summary>The application systems count as initialised as soon as the ad framework is.</summary>
public sealed class AppSystemsInitializedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AdFeatureInitialized);

    protected override bool Filter(AppEntity entity) => contexts.app.isAdFeatureInitialized;

    protected override void Execute(List<AppEntity> entities) => contexts.app.isAppSystemsInitialized = true;
}
