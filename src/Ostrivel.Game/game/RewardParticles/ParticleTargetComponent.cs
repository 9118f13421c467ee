using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;

/// <summary>Nothing writes or reads it.</summary>
[Game]
[Unique]
public sealed class ParticleTargetComponent : IComponent
{
    public Node Value = null!;
}
