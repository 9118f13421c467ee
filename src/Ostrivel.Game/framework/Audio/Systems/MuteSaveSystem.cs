using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>
/// Keeps one mute switch in the device preferences: read once at start-up (only a stored 1 mutes),
/// written and flushed whenever the flag is set or cleared, once per pass whatever the number of
/// changes.
/// </summary>
public abstract class MuteSaveSystem : ReactiveSystem<AudioEntity>, IInitializeSystem
{
    private readonly Ostrivel.Engine.Preferences _preferences;
    private readonly string _key;

    protected MuteSaveSystem(Contexts contexts, Ostrivel.Engine.Preferences preferences, string key, IMatcher<AudioEntity> flag)
        : base(contexts.audio.CreateCollector(flag.AddedOrRemoved()))
    {
        Contexts = contexts;
        _preferences = preferences;
        _key = key;
    }

    protected Contexts Contexts { get; }

    /// <summary>The state of the switch in the Audio context.</summary>
    protected abstract bool IsMuted { get; set; }

    public void Initialize() => IsMuted = _preferences.GetInt(_key, 0) == 1;

    protected override Collector<AudioEntity> GetTrigger(Context<AudioEntity> context) =>
        throw new InvalidOperationException("The collector is made by the constructor");

    protected override bool Filter(AudioEntity entity) => true;

    protected override void Execute(List<AudioEntity> entities)
    {
        // A file that cannot be written is reported by the flush, once; the switch keeps its state in memory.
        _preferences.SetInt(_key, IsMuted ? 1 : 0);
        _preferences.Flush();
    }
}

/// <summary>Loads and saves the "AudioMute" preference as the Audio flag <c>MuteAudio</c>.</summary>
public sealed class AudioMuteSaveSystem(Contexts contexts, Ostrivel.Engine.Preferences preferences)
    : MuteSaveSystem(contexts, preferences, PreferenceKeys.AudioMute, AudioMatcher.MuteAudio)
{
    protected override bool IsMuted
    {
        get => Contexts.audio.isMuteAudio;
        set => Contexts.audio.isMuteAudio = value;
    }
}
