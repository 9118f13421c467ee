/*
 * Stores local notifications in memory. A caller gets a blank one from CreatePushNotification,
 * fills in its properties and passes it to SendPushNotification, which puts a copy on the list.
 * Nothing is displayed from here: NotificationToastSystem asks the service for the due ones and
 * shows them.
 */
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>
/// Keeps the channel and the scheduled notifications in memory; the desktop notification stand-in
/// builds on it.
/// </summary>
public sealed class PushNotificationService : IPushNotificationService
{
    private readonly List<ScheduledNotification> _scheduled = [];

    public string? ChannelId { get; private set; }

    /// <summary>
    /// A live view of the list, not a snapshot: a holder sees later sends and cancellations.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void Initialize(string channelId, string channelName, string channelDescription) => ChannelId = channelId;

    public void SendPushNotification(IPushNotification pushNotification, string channelId)
    {
        if (pushNotification is not ScheduledNotification notification)
        {
            throw new ArgumentException(
                $"Push notification of type '{pushNotification.GetType().Name}' was not created by this service.",
                nameof(pushNotification));
        }

        // The with expression copies the record, so changing the caller's object afterwards leaves
        // the scheduled entry alone, and sending it twice schedules two entries.
        _scheduled.Add(notification with { ChannelId = channelId });
    }

    public void StopAllPushNotifications() => _scheduled.Clear();

    public IPushNotification CreatePushNotification() => new ScheduledNotification();
}

/// <summary>A notification as this service schedules it.</summary>
public sealed record ScheduledNotification : IPushNotification
{
    public string ChannelId { get; init; } = "";

    public string Group { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";

    public Color? Color { get; set; }

    public DateTime FireTime { get; set; }
}
