using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// A player who only resumes the game, never restarting it, would otherwise never see the week's event
/// start; a resume tries the start and then the announcement. It runs after the run-out, so an event
/// whose end passed while the app was away is gone before the next announcement is tried.
/// </summary>
public sealed class EventResumeSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    protected override bool Filter(AppEntity entity) => !contexts.app.isAppPaused;

    protected override void Execute(List<AppEntity> entities)
    {
        EventStartSystem.TryStartEvent(contexts, time);
        UpcomingEventSystem.TryStartUpcomingTimer(contexts, time);
    }
}
