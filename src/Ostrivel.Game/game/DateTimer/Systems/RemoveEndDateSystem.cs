/*
 * Reacts to the removal of a Timer and takes the EndDate off the same entity, whichever code
 * removed the timer.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.DateTimer;

/// <summary>The end date goes with its timer.</summary>
public sealed class RemoveEndDateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    /// <summary>
    /// Skips an entity that has a timer again, and one that DateTimerCorrectionSystem has already
    /// stripped of both.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !entity.hasTimer && entity.hasEndDate;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.RemoveEndDate();
        }
    }
}
