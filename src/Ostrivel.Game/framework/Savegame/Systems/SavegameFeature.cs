using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Loads the savegame once and keeps it on disk: the main file right after loading, on pause, every
/// <see cref="ScheduledSavegameWriteSystem.PeriodSeconds"/> seconds, on request and at quit, and the
/// backup every <see cref="ScheduledBackupSavegameWriteSystem.PeriodSeconds"/> seconds. The writers
/// stand in the final barrier so that every request of a frame, wherever it was made, is served by
/// one write at the frame's end.
/// </summary>
public sealed class SavegameFeature : Feature
{
    /// <summary>Keeps the savegame with the game's <paramref name="section"/> in the host's data folder; on a read-only one it is loaded and never written.</summary>
    public SavegameFeature(Contexts contexts, GameServices services, IGameSection section)
        : this(contexts, section.CreateServices(DataFolderOf(services), services.Time), section, withoutSaving: services.DataFolderReadOnly)
    {
    }

    /// <summary>Keeps the savegame with the given services (tests hand in their own folder, clock or file system).</summary>
    public SavegameFeature(Contexts contexts, ISavegameServicesFactory savegameServices, IGameSection section, bool withoutSaving = false)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(savegameServices);
        ArgumentNullException.ThrowIfNull(section);
        var writer = withoutSaving ? new SkippedSavegameWriteService() : savegameServices.CreateWriteService();

        Add(new SavegameLoadSystem(contexts, savegameServices, section));
        Add(new AppTriggeredSavegameWriteSystem(contexts));
        Add(new ScheduledSavegameWriteSystem(contexts));

        var finalBarrier = contexts.app.finalBarrier.Value;
        finalBarrier.Add(new SavegameWriteSystem(contexts, writer));
        finalBarrier.Add(new ScheduledBackupSavegameWriteSystem(contexts, writer));
    }

    private static string DataFolderOf(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.DataFolder
            ?? throw new InvalidOperationException("The savegame needs a data folder: GameServices.DataFolder is not set");
    }
}
