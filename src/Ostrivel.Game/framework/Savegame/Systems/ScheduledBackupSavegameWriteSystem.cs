using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Writes the backup file every <see cref="PeriodSeconds"/> seconds of game time, on a repeating timer
/// of its own entity; the load falls back to it when the main file cannot be used.
/// </summary>
public sealed class ScheduledBackupSavegameWriteSystem(Contexts contexts, ISavegameWriteService writer)
    : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const double PeriodSeconds = 35.0;

    public void Initialize()
    {
        contexts.app.isSavegameBackup = true;
        var entity = contexts.app.savegameBackupEntity!;
        entity.AddTimer(PeriodSeconds);
        entity.isEndless = true;
    }

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.Timer.Removed());

    protected override bool Filter(AppEntity entity) => !entity.hasTimer && entity.isSavegameBackup;

    protected override void Execute(List<AppEntity> entities) => writer.WriteBackupSavegame(contexts.app.savegame.Savegame);
}
