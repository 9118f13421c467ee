/*
 * Turns haptic request entities into calls on the haptics player. The collector picks up entities
 * that gain a HapticFeedback component, Filter drops them while the mute flag entity exists, and
 * Execute maps each kind to its preset number and plays it.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.HapticFeedback;

/// <summary>Plays every vibration request (an Audio entity with <c>HapticFeedback</c>) unless vibration is muted.</summary>
public sealed class HapticFeedbackSystem(Contexts contexts, IHaptics haptics) : ReactiveSystem<AudioEntity>(contexts.audio)
{
    /// <summary>The "none" preset: plays nothing.</summary>
    public const int NonePreset = -1;

    /// <summary>The haptics preset for a feedback kind.</summary>
    public static int GetHaptic(HapticFeedback hapticFeedbackValue) => hapticFeedbackValue switch
    {
        HapticFeedback.Selection => 0,
        HapticFeedback.Success => 1,
        HapticFeedback.Warning => 2,
        HapticFeedback.Failure => 3,
        HapticFeedback.LightImpact => 4,
        HapticFeedback.MediumImpact => 5,
        HapticFeedback.HeavyImpact => 6,
        HapticFeedback.RigidImpact => 7,
        HapticFeedback.SoftImpact => 8,
        HapticFeedback.None => NonePreset,
        _ => throw new ArgumentOutOfRangeException(nameof(hapticFeedbackValue), hapticFeedbackValue, "Unknown haptic feedback kind"),
    };

    protected override Collector<AudioEntity> GetTrigger(Context<AudioEntity> context) => context.CreateCollector(AudioMatcher.HapticFeedback);

    /// <summary>
    /// Muted requests are not kept for later, as the component's cleanup destroys its entity at the
    /// end of the frame.
    /// </summary>
    protected override bool Filter(AudioEntity entity) => entity.hasHapticFeedback && contexts.audio.muteHapticsEntity is null;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var entity in entities)
        {
            // HapticFeedback.None still reaches the player, as -1, so an IHaptics must accept that
            // number; DesktopHaptics ignores it.
            haptics.Play(GetHaptic(entity.hapticFeedback.Value));
        }
    }
}
