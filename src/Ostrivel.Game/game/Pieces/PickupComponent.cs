using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes it; removed at the end of every frame.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 17)]
public sealed class PickupComponent : IComponent;
