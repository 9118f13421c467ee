using Ostrivel.Game.Savegames;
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
    /// <summary>Keeps the game's savegame in the host's data folder; on a read-only one it is loaded and never written.</summary>
    public SavegameFeature(Contexts contexts, GameServices services)
        : this(contexts, OstrivelSavegameServices.CreateFactory(DataFolderOf(services), services.Time), withoutSaving: services.DataFolderReadOnly)
    {
    }

    /// <summary>Keeps the savegame with the given services (tests hand in their own folder, clock or file system).</summary>
    public SavegameFeature(Contexts contexts, ISavegameServicesFactory savegameServices, bool withoutSaving = false)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(savegameServices);
        var writer = withoutSaving ? new SkippedSavegameWriteService() : savegameServices.CreateWriteService();

        Add(new SavegameLoadSystem(contexts, savegameServices));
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
