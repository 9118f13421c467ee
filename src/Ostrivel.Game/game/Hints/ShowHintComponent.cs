using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Request to reveal the next hint step.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 9)]
public sealed class ShowHintComponent : IComponent;
