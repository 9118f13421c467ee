using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Tutorial;

/// <summary>Request to point the tutorial indicator at a target.</summary>
[Game]
[Cleanup(CleanupMode.DestroyEntity, Order = 5)]
public sealed class ShowTutorialComponent : IComponent
{
    public TutorialTarget Value;
}
