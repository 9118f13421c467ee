namespace Ostrivel.Ecs;

/// <summary>What an entity tells the context that owns it; the context keeps its groups in step.</summary>
internal interface IEntityOwner
{
    public void OnComponentAdded(Entity entity, int index, IComponent component);

    public void OnComponentRemoved(Entity entity, int index, IComponent component);

    public void OnComponentReplaced(Entity entity, int index, IComponent previous, IComponent next);

    public void OnDestroyRequested(Entity entity);

    public void OnReleased(Entity entity);
}
