using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the shop screen.</summary>
[Game]
[Unique]
public sealed class ShopComponent : IComponent;
