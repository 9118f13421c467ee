using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>The sound switch and the playing of sound requests; it owns the audio source template.</summary>
public sealed class AudioFeature : Feature
{
    public AudioFeature(Contexts contexts, GameServices services)
    {
        var engine = services.RequireEngine(nameof(AudioFeature));
        engine.Templates.Register(AudioSourceView.TemplateName, AudioSourceView.Build);
        Add(new AudioMuteSaveSystem(contexts, engine.Preferences));
        Add(new PlayAudioClipSystem(contexts, engine));
    }
}
