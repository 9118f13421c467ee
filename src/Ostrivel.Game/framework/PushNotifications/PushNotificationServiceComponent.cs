/*
 * Holds the service that InitializePushNotificationFrameworkSystem sets and
 * InitializePushNotificationSystem then reads.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Services;

/// <summary>The local notification service.</summary>
[Service]
[Unique]
public sealed class PushNotificationServiceComponent : IComponent
{
    public IPushNotificationService Value = null!;
}
