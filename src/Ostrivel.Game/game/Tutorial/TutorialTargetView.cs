using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tutorial;

/// <summary>Marks a screen element that the tutorial indicator can point at.</summary>
public sealed class TutorialTargetView : SelfInitView
{
    public TutorialTarget Tutorial { get; set; }

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddTutorialTarget(Tutorial);
    }
}
