using EntityRefs;

/// <summary>A reference by id to a App entity; equal to the live entity with that id, either way round.</summary>
public sealed class AppEntityRef(long id) : EntityRef<AppEntity, AppEntityRef>(id)
{
    /// <summary>A reference to <paramref name="entity"/>, with id -1 when it is null or has no id.</summary>
    public static implicit operator AppEntityRef(AppEntity? entity) => new(IdOf(entity));

    /// <inheritdoc/>
    public override AppEntity? Entity => Contexts.sharedInstance.app.GetEntityWithId(Id);
}
