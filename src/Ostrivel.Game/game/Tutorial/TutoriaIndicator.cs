using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Tutorial;

/// <summary>The target a tutorial indicator points at.</summary>
[Game]
public sealed class TutoriaIndicator : IComponent
{
    [EntityIndex]
    public TutorialTarget Value;
}
