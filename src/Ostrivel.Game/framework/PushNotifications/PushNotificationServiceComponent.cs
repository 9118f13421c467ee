using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.PushNotifications;

/// <summary>The local notification service.</summary>
[Service]
[Unique]
public sealed class PushNotificationServiceComponent : IComponent
{
    public IPushNotificationService Value = null!;
}
