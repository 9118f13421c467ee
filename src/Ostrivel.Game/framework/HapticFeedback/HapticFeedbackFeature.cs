using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.HapticFeedback;

/// <summary>The vibration switch and the playing of vibration requests.</summary>
public sealed class HapticFeedbackFeature : Feature
{
    public HapticFeedbackFeature(Contexts contexts, EngineContext engine, IHaptics haptics)
    {
        Add(new HapticsMuteSaveSystem(contexts, engine.Preferences));
        Add(new HapticFeedbackSystem(contexts, haptics));
    }
}
