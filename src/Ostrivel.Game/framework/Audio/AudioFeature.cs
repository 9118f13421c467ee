using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>The sound switch and the playing of sound requests.</summary>
public sealed class AudioFeature : Feature
{
    public AudioFeature(Contexts contexts, EngineContext engine)
    {
        Add(new AudioMuteSaveSystem(contexts, engine.Preferences));
        Add(new PlayAudioClipSystem(contexts, engine));
    }
}
