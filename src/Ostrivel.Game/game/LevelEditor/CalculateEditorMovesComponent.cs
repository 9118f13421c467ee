using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: request to run the mate search again.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 16)]
[Event(EventTarget.Any)]
public sealed class CalculateEditorMovesComponent : IComponent;
