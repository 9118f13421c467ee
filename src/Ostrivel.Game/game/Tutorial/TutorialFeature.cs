/*
 * Turns tutorial requests into indicator entities. A ShowTutorial component triggers
 * CreateTutorialIndicator, which finds the marked target through its index, reads where its view
 * stands and creates an entity with the asset name, parent and position for TutorialIndicatorView.
 * TutorialFeature registers that view's template under the same name. StartPuzzleTutorialSystem is
 * itself a source of requests, triggered by the target marker of the first puzzle.
 */
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tutorial;

/// <summary>The tutorial indicator: shown over a marked element on request.</summary>
public sealed class TutorialFeature : Feature
{
    public TutorialFeature(Contexts contexts, GameServices services)
    {
        // Without an engine there is nowhere to register the template, but the systems are added
        // all the same.
        if (services.Engine is { } engine)
        {
            engine.Templates.Register(TutorialIndicatorView.TemplateName, TutorialIndicatorView.Build);
        }

        Add(new TutorialTestSystem());
        Add(new CreateTutorialIndicator(contexts));
    }
}

/// <summary>A place for trying tutorials out by hand; it does nothing in the game.</summary>
public sealed class TutorialTestSystem : IExecuteSystem
{
    public void Execute()
    {
    }
}

/// <summary>Places an indicator over the view of each requested target.</summary>
public sealed class CreateTutorialIndicator(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShowTutorial);

    /// <summary>
    /// The component can be gone by the time the collected entities are handled, and Execute reads
    /// it without checking.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasShowTutorial;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var targetValue = request.showTutorial.Value;
            // The primary index yields one entity per target or null. A target that has no view
            // yet is treated like a missing one: the request is dropped with a warning and the
            // loop goes on to the next.
            var target = _game.GetEntityWithTutorialTarget(targetValue);
            if (target is null || !target.hasTovarnView)
            {
                Framework.Logging.GameLog.Warning($"No view to point the tutorial at: {targetValue}");
                continue;
            }

            var position = target.tovarnView.Value.Node.Position;
            // The indicator goes under the target's own parent where it has one; otherwise the
            // main canvas entity and its view must already exist.
            var parent = target.hasParent ? target.parent.Value : _game.mainCanvasEntity!.tovarnView.Value.Node;
            var indicator = _game.CreateEntity();
            indicator.AddAsset(TutorialIndicatorView.TemplateName);
            indicator.AddParent(parent);
            indicator.AddTutoriaIndicator(targetValue);
            // The depth is dropped here, and TutorialIndicatorView.Link puts the node at z = 0.
            indicator.AddPosition(new System.Numerics.Vector2(position.X, position.Y));
        }
    }
}

/// <summary>Points at the first puzzle until one is solved; no system tree holds it.</summary>
public sealed class StartPuzzleTutorialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TutorialTarget);

    protected override bool Filter(GameEntity entity) => entity.hasTutorialTarget && entity.tutorialTarget.Value == TutorialTarget.FirstPuzzle;

    protected override void Execute(List<GameEntity> entities)
    {
        // Without a savegame nothing counts as completed, so the request is made. Only level 0
        // matters: completed levels 1 and 2 still lead to a request, while 0 alone stops it.
        var completed = _game.hasGameSavegame ? _game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CompletedLevels : [];
        if (!completed.Contains(0))
        {
            _game.ShowTutorial(TutorialTarget.FirstPuzzle);
        }
    }
}
