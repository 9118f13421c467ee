using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>Destroys the Audio entities flagged <c>Destroyed</c> at the end of the pass, and every Audio entity at quit.</summary>
public sealed class AudioDestroySystem(Contexts contexts) : DestroyFlaggedSystem<AudioEntity>(contexts.audio, AudioMatcher.Destroyed);
