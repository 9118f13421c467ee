/*
 * Gives a Ui or Game entity a string id, indexed for lookup.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Ui]
[Game]
public sealed class PoolIdComponent : IComponent
{
    [PrimaryEntityIndex]
    public string Value = "";
}
