namespace Ostrivel.Ecs;

/// <summary>What an entity tells the context that owns it; the context keeps its groups in step.</summary>
internal interface IEntityOwner
{
    void OnComponentAdded(Entity entity, int index, IComponent component);

    void OnComponentRemoved(Entity entity, int index, IComponent component);

    void OnComponentReplaced(Entity entity, int index, IComponent previous, IComponent next);

    void OnDestroyRequested(Entity entity);

    void OnReleased(Entity entity);
}
