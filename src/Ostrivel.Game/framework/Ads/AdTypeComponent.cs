using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Ads;

/// <summary>Kind of an ad; nothing writes or reads it.</summary>
[Game]
public sealed class AdTypeComponent : IComponent
{
    public AdType Value;
}
