namespace Ostrivel.Engine;

/// <summary>
/// A sound player on a scene object. One-shots overlap through the engine's voice pool, so one source
/// can serve every request of a frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Volume applied on top of each one-shot's own, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Plays <paramref name="sound"/> once; silent when the machine has no audio device.</summary>
    public void PlayOneShot(Sound sound, float volume = 1f) => Context.Audio.PlayOneShot(sound, volume * Volume);

    /// <summary>Plays the content sound named <paramref name="name"/> once; false when it does not exist.</summary>
    public bool PlayOneShot(string name, float volume = 1f) => Context.Audio.PlayOneShot(name, volume * Volume);
}
