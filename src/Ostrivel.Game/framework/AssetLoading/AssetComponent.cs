using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Name of the view template to create for the entity.</summary>
[Game]
public sealed class AssetComponent : IComponent
{
    public string Value = "";
}
