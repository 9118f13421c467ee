using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Safe-area insets in reference units.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class SafeAreaComponent : IComponent
{
    public float TopPadding;
    public float BottomPadding;
}
