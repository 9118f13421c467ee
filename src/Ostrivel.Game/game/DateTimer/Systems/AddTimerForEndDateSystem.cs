using Ostrivel.Ecs;

namespace Ostrivel.Game.DateTimer;

/// <summary>Gives an entity with a future end date a timer of the seconds left until then; a past end date gets none.</summary>
public sealed class AddTimerForEndDateSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.EndDate);

    protected override bool Filter(GameEntity entity) => entity.hasEndDate;

    protected override void Execute(List<GameEntity> entities)
    {
        var now = time.GetUtcNow().UtcDateTime;
        foreach (var entity in entities)
        {
            if (entity.endDate.Value > now)
            {
                entity.ReplaceTimer((entity.endDate.Value - now).TotalSeconds);
            }
        }
    }
}
