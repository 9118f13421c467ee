/*
 * Sets the unlock flag when a puzzle level is started and the completed puzzles reach the
 * configured level; nothing here clears the flag again.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

/// <summary>The event becomes available once the player's puzzle progress reaches the configured level; it stays so.</summary>
public sealed class UnlockEventFeature(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) =>
        entity.hasStartLevel && contexts.game.hasCompletedPuzzles && contexts.game.hasGameMode && contexts.game.gameMode.Value == GameMode.Puzzle;

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = contexts.game.completedPuzzles.Value;
        // Levels count from 0, so the highest completed plus one is compared: 0, 1 and 4 give 5,
        // gaps ignored. Max throws on an empty collection, hence the separate 0.
        var reached = completed.Count == 0 ? 0 : completed.Max() + 1;
        if (reached >= contexts.game.eventConfig.Value.UnlockLevel)
        {
            contexts.game.isEventFeatureUnlocked = true;
        }
    }
}
