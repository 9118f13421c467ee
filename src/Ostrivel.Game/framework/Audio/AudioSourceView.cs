using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>The behaviour of the audio-source template: publishes its source on an Audio entity.</summary>
public sealed class AudioSourceView : Behaviour
{
    public const string TemplateName = "AudioSource";

    public AudioSource AudioSource { get; set; } = null!;

    /// <summary>Marks <paramref name="e"/> as an available source and links the scene object to it.</summary>
    public void Link(Contexts? contexts, AudioEntity e)
    {
        e.AddAudioSource(AudioSource);
        e.isAvailable = true;
        EntityLink.On(Node).Link(e);
    }

    /// <summary>The template: one scene object with a source and this view.</summary>
    public static Node Build()
    {
        var node = new Node(TemplateName);
        var source = node.AddComponent<AudioSource>();
        node.AddComponent(new AudioSourceView { AudioSource = source });
        return node;
    }
}
