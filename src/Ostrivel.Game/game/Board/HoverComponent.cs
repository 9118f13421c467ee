using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The tile the dragged piece would land on.</summary>
[Game]
[Unique]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class HoverComponent : IComponent
{
    public bool IsCapture;
}
