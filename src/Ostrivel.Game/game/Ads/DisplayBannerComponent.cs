using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes or reads it.</summary>
[Game]
[Unique]
public sealed class DisplayBannerComponent : IComponent;
