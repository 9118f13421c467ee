/*
 * Copies the current level's index into the puzzle savegame whenever that component is set, but
 * only in puzzle mode with a savegame loaded. The change is made in memory; no savegame write is
 * requested here.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>Remembers the puzzle level last started; daily and event levels leave it alone.</summary>
public sealed class CurrentLevelSavegameSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) =>
        entity.hasCurrentLevel && contexts.game.hasGameSavegame && contexts.game.IsGameMode(GameMode.Puzzle);

    protected override void Execute(List<GameEntity> entities) =>
        contexts.game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CurrentLevel = contexts.game.currentLevel.Value;
}
