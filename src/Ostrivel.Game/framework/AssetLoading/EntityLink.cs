using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Binds a scene object to the entity it shows. The link retains the entity, so the entity object is
/// not reused while the scene object still refers to it. Destroying the scene object lets go of the
/// entity, so a view that ends any other way never keeps its entity alive.
/// </summary>
public sealed class EntityLink : Behaviour
{
    /// <summary>The linked entity, or null.</summary>
    public Entity? Entity { get; private set; }

    public bool IsLinked => Entity is not null;

    /// <summary>The node's link, added on first use.</summary>
    public static EntityLink On(Node node) => node.GetComponent<EntityLink>() ?? node.AddComponent<EntityLink>();

    public void Link(Entity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (Entity is not null)
        {
            throw new InvalidOperationException($"{Node} is already linked to {Entity}; unlink it before linking it to {entity}");
        }

        Entity = entity;
        entity.Retain(this);
    }

    public void Unlink()
    {
        var entity = Entity ?? throw new InvalidOperationException($"{Node} is not linked to an entity");
        Entity = null;
        entity.Release(this);
    }

    protected override void OnDestroy()
    {
        if (Entity is not null)
        {
            Unlink();
        }
    }
}
