using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>Makes the notification service available in the Service context.</summary>
public sealed class InitializePushNotificationFrameworkSystem(Contexts contexts, IPushNotificationService service) : IInitializeSystem
{
    public void Initialize() => contexts.service.SetPushNotificationService(service);
}
