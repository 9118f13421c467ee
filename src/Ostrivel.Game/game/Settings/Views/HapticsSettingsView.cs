/*
 * Binds the switch logic of MuteSettingsView to the haptics mute flag in the audio context. A
 * press writes the flag, and both callbacks, for the flag being set and for its removal, lead to
 * OnMuteChanged, which updates the toggle and asks for the sample pulse when vibration is on.
 */
using Ostrivel.Game.Framework.HapticFeedback;

namespace Ostrivel.Game.Settings;

/// <summary>The vibration switch; switching it on gives one light pulse.</summary>
public sealed class HapticsSettingsView : MuteSettingsView, IAnyMuteHapticsListener, IAnyMuteHapticsRemovedListener
{
    protected override bool IsMuted => _contexts.audio.isMuteHaptics;

    protected override void SetMuted(bool muted) => _contexts.audio.isMuteHaptics = muted;

    protected override void Listen(AudioEntity listener)
    {
        listener.AddAnyMuteHapticsListener(this);
        listener.AddAnyMuteHapticsRemovedListener(this);
    }

    protected override void PlaySample() => _contexts.audio.CreateEntity().AddHapticFeedback(HapticFeedback.LightImpact);

    public void OnAnyMuteHaptics(AudioEntity entity) => OnMuteChanged();

    public void OnAnyMuteHapticsRemoved(AudioEntity entity) => OnMuteChanged();
}
