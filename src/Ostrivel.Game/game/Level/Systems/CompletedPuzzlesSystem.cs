using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>Keeps the completed puzzle levels: the savegame's own list, which a won puzzle level joins once, written at once.</summary>
public sealed class CompletedPuzzlesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        if (contexts.game.hasGameSavegame)
        {
            contexts.game.ReplaceCompletedPuzzles(contexts.game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CompletedLevels);
        }
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isLevelComplete && contexts.game.hasGameSavegame && contexts.game.IsGameMode(GameMode.Puzzle);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var levelSavegame = game.gameSavegame.Value.PuzzleSavegame.LevelSavegame;
        var list = game.hasCompletedPuzzles ? game.completedPuzzles.Value : levelSavegame.CompletedLevels;
        if (!list.Contains(game.currentLevel.Value))
        {
            list.Add(game.currentLevel.Value);
        }

        game.ReplaceCompletedPuzzles(list);
        levelSavegame.CompletedLevels = list;

        // A win is written at once: a crash in the next seconds must not take it back.
        contexts.app.isSavegameWrite = true;
    }
}
