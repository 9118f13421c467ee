using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Asks for a write every <see cref="PeriodSeconds"/> seconds of game time, on a repeating timer that
/// the savegame's own entity carries.
/// </summary>
public sealed class ScheduledSavegameWriteSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const double PeriodSeconds = 10.0;

    public void Initialize()
    {
        var entity = contexts.app.savegameEntity
            ?? throw new InvalidOperationException("The scheduled savegame write starts before the savegame is loaded");
        entity.AddTimer(PeriodSeconds);
        entity.isEndless = true;
    }

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.Timer.Removed());

    protected override bool Filter(AppEntity entity) => !entity.hasTimer && entity.hasSavegame;

    protected override void Execute(List<AppEntity> entities) => contexts.app.isSavegameWrite = true;
}
