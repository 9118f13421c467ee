/*
 * Looks up the started level in its mode's hint savegame and puts the stored count back as the
 * hint level. It must run after HintResetSystem, which reacts to the same trigger and would set
 * the restored level back to 0.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Hints;

/// <summary>A started level resumes at the hint level saved for it in its mode.</summary>
public sealed class HintSavegameLoadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => entity.hasCurrentLevel && _game.hasGameMode && _game.hasGameSavegame;

    protected override void Execute(List<GameEntity> entities)
    {
        var status = _game.GetHintSavegame(_game.gameMode.Value).Find(_game.currentLevel.Value);
        if (status is not null)
        {
            // Without an entry the hint level stays as it is.
            _game.ReplaceHintLevel(status.HintCount);
        }
    }
}
