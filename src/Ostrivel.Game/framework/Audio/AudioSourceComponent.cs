using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Audio;

/// <summary>The engine sound player that plays the sound requests.</summary>
[Audio]
public sealed class AudioSourceComponent : IComponent
{
    public AudioSource Value = null!;
}
