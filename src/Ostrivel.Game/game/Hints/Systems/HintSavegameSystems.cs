using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Tracking;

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
            _game.ReplaceHintLevel(status.HintCount);
        }
    }
}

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
        if (status is not null)
        {
            savegame.ActiveHints.Remove(status);
        }
    }
}

/// <summary>Tells the tracking of each bought hint; the level start's reset to 0 is not a purchase.</summary>
public sealed class TrackHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly ServiceContext _service = contexts.service;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.HintLevel);

    protected override bool Filter(GameEntity entity) => _game.isShowHint && entity.hasHintLevel && entity.hintLevel.Value > 0 && _game.hasGameMode;

    protected override void Execute(List<GameEntity> entities)
    {
        var data = new HintData(_game.hasCurrentLevel ? _game.currentLevel.Value : 0, entities.Single().hintLevel.Value, _game.gameMode.Value);
        if (_service.hasTrackingService)
        {
            _service.trackingService.Value.TrackHintWatched(data);
        }
    }
}
