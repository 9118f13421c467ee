/*
 * Wires the rate prompt into the game. A puzzle level's start is checked against the configured
 * levels and the savegame, and a match creates the prompt on the main canvas. When the player
 * rates, the view sets a flag that RateUsSavegameSystem copies into the savegame object, and that
 * record keeps later level starts from opening the prompt.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.RateUs;

/// <summary>The rate prompt at the configured puzzle levels, until the player has rated.</summary>
public sealed class GameRateUsFeature : Feature
{
    public GameRateUsFeature(Contexts contexts, GameServices services)
    {
        // The template needs an engine to register with, while the systems are added either way.
        if (services.Engine is { } engine)
        {
            RateUsView.Register(engine.Templates);
        }

        Add(new OpenRateUsSystem(contexts));
        Add(new RateUsSavegameSystem(contexts));
    }
}

/// <summary>Opens the prompt when a listed puzzle level starts and the player has not rated yet.</summary>
public sealed class OpenRateUsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel && _game.hasGameMode && _game.gameMode.Value == GameMode.Puzzle;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.hasRateUsConfig || !_game.hasGameSavegame)
        {
            return;
        }

        var level = entities[0].startLevel.LevelIdx;
        // The level must equal a listed index exactly. With 5 and 12 listed, starting level 5
        // opens the prompt, and starting it again reopens it as long as HasRated is false.
        if (_game.rateUsConfig.Value.RateUsLevels.Contains(level) && !_game.gameSavegame.Value.RateUsSavegame.HasRated)
        {
            _game.CreateMainCanvasView(RateUsView.TemplateName);
        }
    }
}

/// <summary>Records that the player rated, for the next savegame write.</summary>
public sealed class RateUsSavegameSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Rated);

    protected override bool Filter(GameEntity entity) => entity.isRated;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.hasGameSavegame)
        {
            contexts.game.gameSavegame.Value.RateUsSavegame.HasRated = true;
        }
    }
}
