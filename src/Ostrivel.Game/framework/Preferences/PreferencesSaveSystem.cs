using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Preferences;

/// <summary>Flushes the preferences to storage in the extra pass that runs when the application pauses.</summary>
public sealed class PreferencesSaveSystem(Contexts contexts, IShellPlatform platform) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused);

    protected override bool Filter(AppEntity entity) => entity.isAppPaused;

    protected override void Execute(List<AppEntity> entities) => platform.FlushPreferences();
}
