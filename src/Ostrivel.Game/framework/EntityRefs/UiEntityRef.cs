using EntityRefs;

/// <summary>A reference by id to a Ui entity; equal to the live entity with that id, either way round.</summary>
public sealed class UiEntityRef(long id) : EntityRef<UiEntity, UiEntityRef>(id)
{
    /// <summary>A reference to <paramref name="entity"/>, with id -1 when it is null or has no id.</summary>
    public static implicit operator UiEntityRef(UiEntity? entity) => new(IdOf(entity));

    /// <inheritdoc/>
    public override UiEntity? Entity => Contexts.sharedInstance.ui.GetEntityWithId(Id);
}
