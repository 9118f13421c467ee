using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>The local notification service: set up at start, and the in-window toast for notifications due while the game runs.</summary>
public sealed class PushNotificationsFeature : Feature
{
    public PushNotificationsFeature(Contexts contexts, GameServices services)
    {
        Add(new InitializePushNotificationFrameworkSystem(contexts, services.PushNotifications));
        Add(new InitializePushNotificationSystem(contexts));
        if (services.PushNotifications is PushNotificationService desktop)
        {
            Add(new NotificationToastSystem(desktop, services.Engine, services.Time));
        }
    }
}
