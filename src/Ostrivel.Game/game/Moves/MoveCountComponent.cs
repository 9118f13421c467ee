using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The player's moves left and allowed in the current level.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class MoveCountComponent : IComponent
{
    public int Current;
    public int Max;
}
