using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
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
    private bool _storeFailed;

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

    // The schedule file is a side file: one that cannot be written (a full disk, a folder in its place) is
    // reported once and the schedule lives on in memory, so the game plays on; the next change tries again.
    private void Store()
    {
        if (store is null)
        {
            return;
        }

        try
        {
            store.Save(_channel, _scheduled.Select(n => new StoredNotification(n.ChannelId, n.Title, n.Text, n.Group, n.SmallIcon, n.LargeIcon, n.FireTime)).ToList());
            _storeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_storeFailed)
            {
                GameLog.Error($"Notification schedule '{store.FilePath}' cannot be written ({e.Message}); notifications are kept in memory only");
            }

            _storeFailed = true;
        }
    }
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
