using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The piece's move this frame captures.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent)]
public sealed class CaptureComponent : IComponent;
