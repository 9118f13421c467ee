using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

namespace EntityRefs;

/// <summary>The entity's id: given once at creation from its context's counter, never reused in a run.</summary>
[Game]
[App]
[Ui]
public sealed class IdComponent : IComponent
{
    [PrimaryEntityIndex]
    public long Value;
}
