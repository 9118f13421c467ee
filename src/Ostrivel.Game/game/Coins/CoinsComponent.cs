using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The player's coin balance.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CoinsComponent : IComponent
{
    public int Value;
}
