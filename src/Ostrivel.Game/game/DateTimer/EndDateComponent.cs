using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A calendar deadline of a timer entity.</summary>
[Game]
public sealed class EndDateComponent : IComponent
{
    public DateTime Value;
}
