namespace Ostrivel.Game.Framework.RemainingSeconds;

/// <summary>Whole seconds left of the timers shown as countdowns.</summary>
public sealed class RemainingSecondsFeature : Feature
{
    public RemainingSecondsFeature(Contexts contexts)
    {
        Add(new RemoveRemainingSecondsSystem(contexts));
        Add(new RemainingSecondsSystem(contexts));
    }
}
