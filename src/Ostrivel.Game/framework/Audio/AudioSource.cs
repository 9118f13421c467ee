using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>
/// A sound player on a scene object: plays one-shots by content name through the engine's audio,
/// each over whatever is still playing. A missing sound file is reported once per name and then
/// stays silent, so a broken content folder never stops a frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>Volume scale applied to every sound of this source.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Plays the sound <c>Sounds/&lt;name&gt;</c> once at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string soundName, float volumeScale = 1f)
    {
        var audio = Context.Audio;
        var sound = audio.Load("Sounds/" + soundName);
        if (sound is null)
        {
            if (_missing.Add(soundName))
            {
                Context.Log.Error($"Sound '{soundName}' not found: no file Sounds/{soundName}.wav in the content folder");
            }

            return;
        }

        audio.PlayOneShot(sound, Volume * volumeScale);
    }
}
