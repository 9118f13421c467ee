/*
 * While this flag is set, PlayAudioClipSystem discards due sounds unplayed.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Audio]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MuteAudioComponent : IComponent;
