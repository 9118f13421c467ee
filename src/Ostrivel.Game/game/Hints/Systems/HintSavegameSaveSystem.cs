using Ostrivel.Ecs;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Hints;

/// <summary>Writes every hint level into the mode's savegame, so a level reopened later shows what was bought.</summary>
public sealed class HintSavegameSaveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.HintLevel);

    protected override bool Filter(GameEntity entity) => entity.hasHintLevel && _game.hasGameMode && _game.hasGameSavegame && _game.hasCurrentLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var savegame = _game.GetHintSavegame(_game.gameMode.Value);
        var level = _game.currentLevel.Value;
        var hintLevel = _game.hintLevel.Value;
        var status = savegame.Find(level);
        if (status is null)
        {
            savegame.ActiveHints.Add(new HintStatus(level, hintLevel));
        }
        else
        {
            status.HintCount = hintLevel;
        }

        // A bought hint is written at once; the reset to 0 at a level start can wait for the next write.
        if (hintLevel > 0)
        {
            contexts.app.isSavegameWrite = true;
        }
    }
}
