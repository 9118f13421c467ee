using Ostrivel.Engine;

namespace Ostrivel.Game.Services;

/// <summary>The local notification service: one channel, scheduled notifications, cancel all.</summary>
public interface IPushNotificationService
{
    public void Initialize(string channelId, string channelName, string channelDescription);

    public void SendPushNotification(IPushNotification pushNotification, string channelId);

    public void StopAllPushNotifications();

    public IPushNotification CreatePushNotification();
}

/// <summary>One local notification, filled in before it is sent.</summary>
public interface IPushNotification
{
    public string Group { set; }

    public string Title { set; }

    public string Text { set; }

    public string SmallIcon { set; }

    public string LargeIcon { set; }

    public Color? Color { set; }

    public DateTime FireTime { set; }
}
