using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Indices of the completed puzzle levels (the savegame's own list).</summary>
[Game]
[Unique]
public sealed class CompletedPuzzlesComponent : IComponent
{
    public List<int> Value = null!;
}
