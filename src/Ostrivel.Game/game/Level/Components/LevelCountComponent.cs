using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Number of levels of the puzzle sequence.</summary>
[Game]
[Unique]
public sealed class LevelCountComponent : IComponent
{
    public int Value;
}
