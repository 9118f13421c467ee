/*
 * Turns changes of the app's pause flag into calls on the push notification service, and does
 * nothing when that service is absent. On pause, Execute draws two messages and gives each to
 * Schedule with its configured delay; Schedule works out the fire time and sends the notification.
 * On resume it only cancels.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.DailyLevels;

/// <summary>
/// Reminders of the daily level: two are scheduled from the session start when the app pauses, and
/// every pending notification is cancelled when it resumes. Players at or below the coin threshold are
/// reminded of the daily reward instead.
/// </summary>
public sealed class DailyPushNotificationSystem(Contexts contexts, TimeProvider time, Random random) : ReactiveSystem<AppEntity>(contexts.app)
{
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.AddedOrRemoved());

    /// <summary>
    /// Resuming is seen as the removal of AppPaused, so a filter on that flag would drop it;
    /// Execute reads the flag instead.
    /// </summary>
    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities)
    {
        if (!contexts.service.hasPushNotificationService)
        {
            return;
        }

        var service = contexts.service.pushNotificationService.Value;
        if (!contexts.app.isAppPaused)
        {
            service.StopAllPushNotifications();
            return;
        }

        var config = contexts.game.dailyLevelConfig.Value;
        var first = DrawMessage();
        var second = DrawMessage();
        Schedule(config.FirstPushNotificationCooldown, first);
        Schedule(config.SecondPushNotificationCooldown, second);
    }

    private string DrawMessage()
    {
        var coins = contexts.game.hasCoins ? contexts.game.coins.Value : 0;
        var reward = contexts.game.dailyRewardConfig.Value;
        // With a threshold of 50, 50 coins draw a daily reward text and 51 a daily level text. The
        // chosen array needs an entry: for length 0, random.Next gives 0 and the index throws.
        var messages = coins > reward.PushNoteCoinThreshold ? contexts.game.dailyLevelConfig.Value.PushNotificationMessages : reward.PushNotificationMessages;
        return messages[random.Next(messages.Length)];
    }

    private void Schedule(int seconds, string message)
    {
        var now = time.GetUtcNow().UtcDateTime;
        // The delay counts from the session start, not from the pause: with 3600 seconds
        // configured and a pause 4000 seconds in, the moment has passed and nothing is sent.
        var fire = contexts.app.sessionStartDate.Value.AddSecondsSaturated(seconds);
        if (fire <= now)
        {
            return;
        }

        GameLog.Debug("Now: " + now);
        GameLog.Debug("Schedule push notification: " + fire);
        var service = contexts.service.pushNotificationService.Value;
        var notification = service.CreatePushNotification();
        notification.Title = message;
        notification.FireTime = fire;
        notification.SmallIcon = SmallIcon;
        notification.LargeIcon = LargeIcon;
        service.SendPushNotification(notification, contexts.game.serviceConfig.Value.ChannelID);
    }
}
