using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Mirror the entity's timer into whole seconds.</summary>
[Game]
public sealed class ShowRemainingSecondsComponent : IComponent;
