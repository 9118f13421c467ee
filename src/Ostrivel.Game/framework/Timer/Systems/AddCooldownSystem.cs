using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Timer;

/// <summary>Remembers a repeating timer's length in <c>Cooldown</c> when the timer is first added; Game entities first, then App.</summary>
public sealed class AddCooldownSystem : Systems
{
    public AddCooldownSystem(Contexts contexts)
    {
        Add(new TimeableReactiveSystem<GameEntity>(contexts.game, c => c.CreateCollector(GameMatcher.Timer), Filter, Execute));
        Add(new TimeableReactiveSystem<AppEntity>(contexts.app, c => c.CreateCollector(AppMatcher.Timer), Filter, Execute));
    }

    private static bool Filter(ITimeableEntity entity) => !entity.hasCooldown && entity.hasTimer && TimerRules.Repeats(entity);

    private static void Execute(ITimeableEntity entity) => entity.AddCooldown(entity.timer.Value);
}
