using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Level;

/// <summary>The current level's stored solution.</summary>
[Game]
[Unique]
public sealed class HintsComponent : IComponent
{
    public List<MoveInfo> Value = null!;
}
