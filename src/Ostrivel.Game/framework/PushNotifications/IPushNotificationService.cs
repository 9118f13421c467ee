using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>The local notification service: one channel, scheduled notifications, cancel all.</summary>
public interface IPushNotificationService
{
    void Initialize(string channelId, string channelName, string channelDescription);

    void SendPushNotification(IPushNotification pushNotification, string channelId);

    void StopAllPushNotifications();

    IPushNotification CreatePushNotification();
}

/// <summary>One local notification, filled in before it is sent.</summary>
public interface IPushNotification
{
    string Group { set; }

    string Title { set; }

    string Text { set; }

    string SmallIcon { set; }

    string LargeIcon { set; }

    Color? Color { set; }

    DateTime FireTime { set; }
}
