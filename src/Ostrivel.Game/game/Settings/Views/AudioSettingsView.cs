namespace Ostrivel.Game.Settings;

/// <summary>The sound switch; switching it on plays a piece's move sound.</summary>
public sealed class AudioSettingsView : MuteSettingsView, IAnyMuteAudioListener, IAnyMuteAudioRemovedListener
{
    public const float SampleVolume = 0.8f;

    protected override bool IsMuted => _contexts.audio.isMuteAudio;

    protected override void SetMuted(bool muted) => _contexts.audio.isMuteAudio = muted;

    protected override void Listen(AudioEntity listener)
    {
        listener.AddAnyMuteAudioListener(this);
        listener.AddAnyMuteAudioRemovedListener(this);
    }

    protected override void PlaySample()
    {
        if (_contexts.game.hasPieceConfig)
        {
            // The volume goes on first: the clip is what starts the sound.
            var sound = _contexts.audio.CreateEntity();
            sound.AddVolume(SampleVolume);
            sound.AddAudioClip(_contexts.game.pieceConfig.Value.PieceMoveSfx);
        }
    }

    public void OnAnyMuteAudio(AudioEntity entity) => OnMuteChanged();

    public void OnAnyMuteAudioRemoved(AudioEntity entity) => OnMuteChanged();
}
