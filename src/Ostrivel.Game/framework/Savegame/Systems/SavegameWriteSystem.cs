using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Writes the main file when a write is requested and once more at quit. The request is a unique flag
/// removed in the frame's cleanup, so any number of requests in one frame give one write.
/// </summary>
public sealed class SavegameWriteSystem(Contexts contexts, ISavegameWriteService writer) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.SavegameWrite.Added());

    protected override bool Filter(AppEntity entity) => entity.isSavegameWrite;

    protected override void Execute(List<AppEntity> entities) => writer.WriteSavegame(contexts.app.savegame.Savegame);

    public void TearDown()
    {
        // A tree whose load never ran has nothing of its own to write, and must not replace what is on disk.
        if (contexts.app.hasSavegame)
        {
            writer.WriteSavegame(contexts.app.savegame.Savegame);
        }
    }
}
