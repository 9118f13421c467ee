using EntityRefs;

/// <summary>A reference by id to a Game entity; equal to the live entity with that id, either way round.</summary>
public sealed class GameEntityRef(long id) : EntityRef<GameEntity, GameEntityRef>(id)
{
    /// <summary>A reference to <paramref name="entity"/>, with id -1 when it is null or has no id.</summary>
    public static implicit operator GameEntityRef(GameEntity? entity) => new(IdOf(entity));

    /// <inheritdoc/>
    public override GameEntity? Entity => Contexts.sharedInstance.game.GetEntityWithId(Id);
}
