/*
 * Schedules the notification for an announced event each time the app pauses. The announcement's
 * end date is the moment the event starts, so it serves as the fire time. Texts come from the
 * event configuration and the channel from the service configuration.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// On pause during an announcement, one notification is scheduled for the event's start. The daily
/// reminders cancel every pending notification on resume.
/// </summary>
public sealed class EventPushNotificationSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.AddedOrRemoved());

    /// <summary>
    /// The collector wakes on pause and on resume, and isAppPaused lets only the pause through.
    /// Execute relies on the end date and the push service tested here.
    /// </summary>
    protected override bool Filter(AppEntity entity) =>
        contexts.app.isAppPaused && contexts.game.upcomingEventEntity is { hasEndDate: true } && !contexts.game.isActiveEvent
        && contexts.service.hasPushNotificationService;

    protected override void Execute(List<AppEntity> entities)
    {
        var fire = contexts.game.upcomingEventEntity!.endDate.Value;
        var now = time.GetUtcNow().UtcDateTime;
        // The countdown may have passed without the announcement being removed yet; a start at or
        // before now is not scheduled.
        if (fire <= now)
        {
            return;
        }

        GameLog.Debug("Now: " + now.ToString("O"));
        GameLog.Debug("Schedule push notification: " + fire.ToString("O"));
        var config = contexts.game.eventConfig.Value;
        var service = contexts.service.pushNotificationService.Value;
        var notification = service.CreatePushNotification();
        notification.Title = config.PushNoteTitle;
        notification.FireTime = fire;
        notification.SmallIcon = DailyPushNotificationSystem.SmallIcon;
        notification.LargeIcon = DailyPushNotificationSystem.LargeIcon;
        notification.Text = config.PushNoteText;
        service.SendPushNotification(notification, contexts.game.serviceConfig.Value.ChannelID);
    }
}
