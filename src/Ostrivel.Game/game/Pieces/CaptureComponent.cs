using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The piece's move this frame captures.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 2)]
public sealed class CaptureComponent : IComponent;
