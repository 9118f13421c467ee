using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "Savegame" group: start over with a fresh savegame.</summary>
public sealed class SavegameCheatContainer(Contexts contexts, GameServices services, IGameSection section) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Savegame";

    public override string CategoryName => KCategoryName;

    /// <summary>
    /// Puts a fresh document in place of the loaded one. The game's features keep the document's
    /// sections, not the document, so they get the fresh sections too; otherwise later progress would
    /// go into the old sections and be written nowhere.
    /// </summary>
    public void DeleteSavegame()
    {
        if (!appContext.hasSavegame)
        {
            return;
        }
        var fresh = section.CreateSavegameFactory(_services.Time).CreateSavegame();
        var savegame = appContext.savegame.Savegame;
        savegame.Id = fresh.Id;
        savegame.Version = fresh.Version;
        savegame.Data = fresh.Data;
        gameContext.ReplaceAdsSavegame(savegame.Data.AdsSavegame);
        section.HandOver(_contexts, savegame.Data.GameSavegame);
        Reload();
    }

    protected override IEnumerable<DebugOption> CreateOptions() => [DebugOption.Action(nameof(DeleteSavegame), 10, DeleteSavegame)];
}
