using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;
using Ostrivel.Engine.World;

/// <summary>The current copy of the weekly event's background material.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EventGradientMaterialComponent : IComponent
{
    public Material Value = null!;
}
