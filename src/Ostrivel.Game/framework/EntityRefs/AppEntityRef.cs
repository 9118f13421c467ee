using EntityRefs;

/// <summary>A reference by id to a App entity; equal to the live entity with that id, either way round.</summary>
public sealed class AppEntityRef(long id) : EntityRef<AppEntity>(id)
{
    /// <summary>A reference to <paramref name="entity"/>, with id -1 when it is null or has no id.</summary>
    public static implicit operator AppEntityRef(AppEntity? entity) => new(entity is { hasId: true } ? entity.id.Value : -1);

    /// <inheritdoc/>
    public override AppEntity? Entity => Contexts.sharedInstance.app.GetEntityWithId(Id);

    /// <inheritdoc/>
    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        if (obj is AppEntity entity)
        {
            return Equals(entity);
        }

        return obj.GetType() == GetType() && Id >= 0 && Id == ((AppEntityRef)obj).Id;
    }

    /// <inheritdoc/>
    public override int GetHashCode() => HashOf(Id);

    /// <summary>
    /// Whether both name the same entity. A reference always equals itself, also with id -1, so
    /// it can be found again in a set or list; two distinct references with id -1 differ.
    /// </summary>
    public bool Equals(AppEntityRef? other) => ReferenceEquals(this, other) || (other is not null && Id >= 0 && Id == other.Id);

    /// <summary>Whether <paramref name="other"/> is the live entity holding this id.</summary>
    public bool Equals(AppEntity? other) => other is not null && Id >= 0 && other.hasId && other.id.Value == Id;
}
