/*
 * Adds the system that loads and saves the mute flag ahead of the one that plays requests, with
 * DesktopHaptics as the player when the services supply none.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.HapticFeedback;

/// <summary>The vibration switch and the playing of vibration requests.</summary>
public sealed class HapticFeedbackFeature : Feature
{
    public HapticFeedbackFeature(Contexts contexts, GameServices services)
    {
        var engine = services.RequireEngine(nameof(HapticFeedbackFeature));
        Add(new HapticsMuteSaveSystem(contexts, engine.Preferences));
        Add(new HapticFeedbackSystem(contexts, services.Haptics ?? new DesktopHaptics(engine)));
    }
}
