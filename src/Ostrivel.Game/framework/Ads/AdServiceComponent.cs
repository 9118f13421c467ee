/*
 * Keeps the one ad service in the Service context, where the ad systems fetch it.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Ads;

/// <summary>The ad service.</summary>
[Service]
[Unique]
public sealed class AdServiceComponent : IComponent
{
    public IAdService Value = null!;
}
