using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Hint steps revealed in the current level, two per solution move.</summary>
[Game]
[Unique]
public sealed class HintLevelComponent : IComponent
{
    public int Value;
}
