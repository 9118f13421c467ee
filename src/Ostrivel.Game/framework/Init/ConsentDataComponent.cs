using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Init;

/// <summary>The settled consent of each service.</summary>
[App]
[Unique]
public sealed class ConsentDataComponent : IComponent
{
    public ConsentData Value = null!;
}
