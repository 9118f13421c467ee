using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Tutorial;

/// <summary>Which tutorial target the entity's view is.</summary>
[Game]
public sealed class TutorialTargetComponent : IComponent
{
    [PrimaryEntityIndex]
    public TutorialTarget Value;
}
