using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.PushNotifications;

/// <summary>Registers the channel from the service configuration and cancels whatever an earlier run left scheduled.</summary>
public sealed class InitializePushNotificationSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.game.serviceConfig.Value;
        var service = contexts.service.pushNotificationService.Value;
        service.Initialize(config.ChannelID, config.ChannelName, config.ChannelDescription);
        service.StopAllPushNotifications();
    }
}
