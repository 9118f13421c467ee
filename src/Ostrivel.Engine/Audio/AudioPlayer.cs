namespace Ostrivel.Engine;

/// <summary>A sound loaded from the content folder, ready to play.</summary>
public sealed class Sound
{
    internal Sound(string name) => Name = name;

    public string Name { get; }

    internal object? Handle { get; set; }

    public override string ToString() => $"Sound '{Name}'";
}

/// <summary>What a host's audio device does: load sounds and play overlapping one-shots.</summary>
internal interface IAudioBackend : IDisposable
{
    /// <summary>False when the machine has no audio device; sounds then load and play silently.</summary>
    public bool IsAvailable { get; }

    public Sound Load(string path, string name);
    public void Play(Sound sound, float volume);
}

/// <summary>Plays sounds by name. One-shots overlap, each at its own volume; without an audio device nothing is heard and nothing fails.</summary>
public sealed class AudioPlayer
{
    private static readonly string[] SoundExtensions = [".wav", ""];
    private readonly IAudioBackend _backend;
    private readonly ContentRoot _content;
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);

    internal AudioPlayer(IAudioBackend backend, ContentRoot content)
    {
        _backend = backend;
        _content = content;
    }

    public bool IsAvailable => _backend.IsAvailable;

    /// <summary>The sound with this content name (for example "Sounds/Move" for content/Sounds/Move.wav), loaded once; null when there is no such file.</summary>
    public Sound? Load(string name)
    {
        if (_sounds.TryGetValue(name, out var sound))
        {
            return sound;
        }

        if (!_content.TryResolve(name, SoundExtensions, out var path))
        {
            return null;
        }

        sound = _backend.Load(path, name);
        _sounds[name] = sound;
        return sound;
    }

    /// <summary>Plays a sound once over whatever is playing, at a volume scale of 0 to 1.</summary>
    public void PlayOneShot(Sound sound, float volume = 1f) => _backend.Play(sound, Math.Clamp(volume, 0f, 1f));

    /// <summary>Plays the named sound once; false when there is no such sound.</summary>
    public bool PlayOneShot(string name, float volume = 1f)
    {
        var sound = Load(name);
        if (sound is null)
        {
            return false;
        }

        PlayOneShot(sound, volume);
        return true;
    }
}

/// <summary>The audio of the headless host: it keeps what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<(string Sound, float Volume)> Played { get; } = [];

    public bool IsAvailable => false;

    Sound IAudioBackend.Load(string path, string name) => new(name);

    void IAudioBackend.Play(Sound sound, float volume) => Played.Add((sound.Name, volume));

    public void Dispose() { }
}
