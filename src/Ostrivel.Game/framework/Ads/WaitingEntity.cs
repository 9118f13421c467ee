namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// The entity an ad answer is for, remembered so a late answer can tell whether it still lives: the
/// framework reuses destroyed entity objects, so the object alone could name a newer entity.
/// </summary>
public readonly struct WaitingEntity(GameContext game, GameEntity entity)
{
    private readonly long? _id = entity.hasId ? entity.id.Value : null;

    /// <summary>The entity, or null when it has been destroyed since.</summary>
    public GameEntity? Live => !entity.IsEnabled ? null
        : _id is { } id ? (ReferenceEquals(game.GetEntityWithId(id), entity) ? entity : null)
        : entity;
}
