/*
 * Flags an audio source entity that PlayAudioClipSystem may pick for playback.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Audio]
public sealed class AvailableComponent : IComponent;
