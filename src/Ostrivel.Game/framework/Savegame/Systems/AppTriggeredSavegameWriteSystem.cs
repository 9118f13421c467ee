using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Asks for a write when the application pauses; the extra pass that a pause runs serves it before
/// the application is suspended.
/// </summary>
public sealed class AppTriggeredSavegameWriteSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Added());

    protected override bool Filter(AppEntity entity) => entity.isAppPaused;

    protected override void Execute(List<AppEntity> entities) => contexts.app.isSavegameWrite = true;
}
