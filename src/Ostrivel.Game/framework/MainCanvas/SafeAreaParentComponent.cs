using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;

/// <summary>The container inside the safe area.</summary>
[Game]
[Unique]
public sealed class SafeAreaParentComponent : IComponent
{
    public Node Value = null!;
}
