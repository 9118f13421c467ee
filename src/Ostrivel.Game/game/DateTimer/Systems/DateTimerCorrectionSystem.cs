using Ostrivel.Ecs;

namespace Ostrivel.Game.DateTimer;

/// <summary>
/// Frame timers stand still while the app is suspended, so on resume every date timer is set again from
/// the clock; one whose moment has passed loses its timer and end date.
/// </summary>
public sealed class DateTimerCorrectionSystem : ReactiveSystem<AppEntity>
{
    private readonly TimeProvider _time;
    private readonly Group<GameEntity> _timers;
    private readonly List<GameEntity> _buffer = [];

    public DateTimerCorrectionSystem(Contexts contexts, TimeProvider time) : base(contexts.app)
    {
        _time = time;
        _timers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Timer, GameMatcher.EndDate));
    }

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities)
    {
        var now = _time.GetUtcNow().UtcDateTime;
        foreach (var entity in _timers.GetEntities(_buffer))
        {
            if (entity.endDate.Value > now)
            {
                entity.timer.Value = (entity.endDate.Value - now).TotalSeconds;
            }
            else
            {
                entity.RemoveTimer();
                entity.RemoveEndDate();
            }
        }
    }
}
