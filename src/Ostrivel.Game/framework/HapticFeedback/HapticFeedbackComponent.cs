using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.HapticFeedback;

/// <summary>Request to play one haptic pulse, destroyed at the end of the frame.</summary>
[Audio]
[Cleanup(CleanupMode.DestroyEntity, Order = 1)]
public sealed class HapticFeedbackComponent : IComponent
{
    public HapticFeedback Value;
}
