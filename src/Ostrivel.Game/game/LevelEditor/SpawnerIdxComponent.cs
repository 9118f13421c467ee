using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: slot number of a piece spawner.</summary>
[Game]
public sealed class SpawnerIdxComponent : IComponent
{
    [PrimaryEntityIndex]
    public int Value;
}
