using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AssetLoading;

/// <summary>Request to play one sound, destroyed at the end of the frame.</summary>
[Audio]
[Cleanup(CleanupMode.DestroyEntity, Order = 2)]
public sealed class AudioClipComponent : IComponent
{
    public SoundRef Value;
}
