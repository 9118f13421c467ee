using Ostrivel.Game.Framework.Audio;

namespace Ostrivel.Game.Framework.HapticFeedback;

/// <summary>Loads and saves the "HapticsMute" preference as the Audio flag <c>MuteHaptics</c>.</summary>
public sealed class HapticsMuteSaveSystem(Contexts contexts, Ostrivel.Engine.Preferences preferences)
    : MuteSaveSystem(contexts, preferences, PreferenceKeys.HapticsMute, AudioMatcher.MuteHaptics)
{
    protected override bool IsMuted
    {
        get => Contexts.audio.muteHapticsEntity is not null;
        set => Contexts.audio.isMuteHaptics = value;
    }
}
