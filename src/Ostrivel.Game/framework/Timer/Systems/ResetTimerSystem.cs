using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Timer;

/// <summary>Re-arms a repeating timer from its <c>Cooldown</c> in the pass after it ran out; Game entities first, then App.</summary>
public sealed class ResetTimerSystem : Systems
{
    public ResetTimerSystem(Contexts contexts)
    {
        Add(new TimeableReactiveSystem<GameEntity>(contexts.game, c => c.CreateCollector(GameMatcher.Timer.Removed()), Filter, Execute));
        Add(new TimeableReactiveSystem<AppEntity>(contexts.app, c => c.CreateCollector(AppMatcher.Timer.Removed()), Filter, Execute));
    }

    private static bool Filter(ITimeableEntity entity) => !entity.hasTimer && entity.hasCooldown && TimerRules.Repeats(entity);

    private static void Execute(ITimeableEntity entity)
    {
        entity.AddTimer(entity.cooldown.Value);

        // A loop count of 2 or less lets the re-armed timer run once more and then stop repeating.
        if (entity.hasLoopCount && entity.loopCount.Value <= 2)
        {
            entity.RemoveLoopCount();
            entity.RemoveCooldown();
        }
    }
}
