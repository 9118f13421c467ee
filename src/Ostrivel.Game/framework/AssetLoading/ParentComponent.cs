using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;

/// <summary>The scene transform under which the entity's view is placed.</summary>
[Game]
public sealed class ParentComponent : IComponent
{
    public Node Value = null!;
}
