/*
 * Drops the completed level's entry from its mode's hint savegame, so that HintSavegameLoadSystem
 * finds nothing to restore when the level is started again. The mode and current level must still
 * be those of the level just won.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Hints;

/// <summary>A completed level starts again without hints.</summary>
public sealed class HintSavegameRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete && _game.hasGameMode && _game.hasGameSavegame && _game.hasCurrentLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var savegame = _game.GetHintSavegame(_game.gameMode.Value);
        var status = savegame.Find(_game.currentLevel.Value);
        // A level without a stored entry has nothing to remove.
        if (status is not null)
        {
            savegame.ActiveHints.Remove(status);
        }
    }
}
