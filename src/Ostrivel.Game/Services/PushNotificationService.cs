using Ostrivel.Engine;
using Ostrivel.Services.Notifications;

namespace Ostrivel.Game.Services;

/// <summary>
/// The desktop's local notifications: the channel and the scheduled notifications, kept in memory and,
/// when a store is given, written to the data folder after every change. Notifications whose time has
/// come are handed out once by <see cref="TakeDue"/> for the in-window toast.
/// </summary>
public sealed class PushNotificationService(NotificationStore? store = null) : IPushNotificationService
{
    private readonly List<ScheduledNotification> _scheduled = [];
    private NotificationChannel? _channel;

    public string? ChannelId => _channel?.Id;

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void Initialize(string channelId, string channelName, string channelDescription)
    {
        _channel = new NotificationChannel(channelId, channelName, channelDescription);
        Store();
    }

    public void SendPushNotification(IPushNotification pushNotification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(pushNotification);
        if (pushNotification is not ScheduledNotification notification)
        {
            throw new InvalidOperationException("Incorrect Notification Type");
        }

        _scheduled.Add(notification with { ChannelId = channelId });
        Store();
    }

    public void StopAllPushNotifications()
    {
        _scheduled.Clear();
        Store();
    }

    public IPushNotification CreatePushNotification() => new ScheduledNotification();

    /// <summary>Removes and returns the notifications whose fire time is not later than <paramref name="utcNow"/>, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime utcNow)
    {
        var due = _scheduled.Where(n => n.FireTime <= utcNow).OrderBy(n => n.FireTime).ToList();
        if (due.Count > 0)
        {
            _scheduled.RemoveAll(n => n.FireTime <= utcNow);
            Store();
        }

        return due;
    }

    private void Store() =>
        store?.Save(_channel, _scheduled.Select(n => new StoredNotification(n.ChannelId, n.Title, n.Text, n.Group, n.SmallIcon, n.LargeIcon, n.FireTime)).ToList());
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
