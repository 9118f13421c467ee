/*
 * Reports a raised hint level to the tracking service, if there is one, with the level, hint level
 * and mode.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Tracking;

namespace Ostrivel.Game.Hints;

/// <summary>Tells the tracking of each bought hint; the level start's reset to 0 is not a purchase.</summary>
public sealed class TrackHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly ServiceContext _service = contexts.service;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.HintLevel);

    /// <summary>
    /// The pending request tells a bought hint from a level restored by HintSavegameLoadSystem,
    /// which is also above 0, so this must run before the request is cleaned up.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _game.isShowHint && entity.hasHintLevel && entity.hintLevel.Value > 0 && _game.hasGameMode;

    protected override void Execute(List<GameEntity> entities)
    {
        // Level 0 is reported when no current level is set.
        var data = new HintData(_game.hasCurrentLevel ? _game.currentLevel.Value : 0, entities.Single().hintLevel.Value, _game.gameMode.Value);
        if (_service.hasTrackingService)
        {
            _service.trackingService.Value.TrackHintWatched(data);
        }
    }
}
