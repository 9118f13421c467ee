using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Ostrivel.Engine.Raylib;

/// <summary>
/// One-shots on the audio device, each sound with a small pool of voices so the same sound can overlap itself.
/// Without a device every call is a quiet no-op.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend
{
    private const int VoicesPerSound = 4;
    private readonly List<Voices> _loaded = [];

    public RaylibAudio(EngineLog log)
    {
        // Without anywhere to play, opening the device only fills the terminal with the sound
        // libraries' own errors.
        if (AudioDeviceProbe.HasPlaybackDevice())
        {
            RL.InitAudioDevice();
            IsAvailable = RL.IsAudioDeviceReady();
        }

        if (!IsAvailable)
        {
            log.Warning("No audio device; sounds are silent");
        }
    }

    public bool IsAvailable { get; }

    public Sound Load(string path, string name)
    {
        var sound = new Sound(name);
        if (!IsAvailable)
        {
            return sound;
        }

        var source = RL.LoadSound(path);
        if (source.FrameCount == 0)
        {
            throw new InvalidDataException($"Sound '{path}' could not be loaded");
        }

        var voices = new RlSound[VoicesPerSound];
        voices[0] = source;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = RL.LoadSoundAlias(source);
        }

        var pool = new Voices(voices);
        _loaded.Add(pool);
        sound.Handle = pool;
        return sound;
    }

    public void Play(Sound sound, float volume)
    {
        if (sound.Handle is not Voices pool)
        {
            return;
        }

        var voice = pool.Next();
        RL.SetSoundVolume(voice, volume);
        RL.PlaySound(voice);
    }

    public void Dispose()
    {
        foreach (var pool in _loaded)
        {
            pool.Unload();
        }

        _loaded.Clear();
        if (IsAvailable)
        {
            RL.CloseAudioDevice();
        }
    }

    private sealed class Voices(RlSound[] voices)
    {
        private int _next;

        /// <summary>A free voice, else the one that started longest ago.</summary>
        public RlSound Next()
        {
            for (var i = 0; i < voices.Length; i++)
            {
                if (!RL.IsSoundPlaying(voices[i]))
                {
                    return voices[i];
                }
            }

            var voice = voices[_next];
            _next = (_next + 1) % voices.Length;
            return voice;
        }

        public void Unload()
        {
            for (var i = 1; i < voices.Length; i++)
            {
                RL.UnloadSoundAlias(voices[i]);
            }

            RL.UnloadSound(voices[0]);
        }
    }
}
