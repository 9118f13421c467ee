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
            var toasts = new NotificationToastSystem(desktop, services.Engine, services.Time);
            if (services.DataFolderReadOnly && services.DataFolder is { } folder)
            {
                // Said once, where the player looks, since nothing of this run will be kept.
                toasts.Announce("Playing without saving", $"The data folder '{folder}' cannot be written, so nothing of this game is kept");
            }

            Add(toasts);
        }
    }
}
