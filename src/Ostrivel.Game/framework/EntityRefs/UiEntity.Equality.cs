using System.Runtime.CompilerServices;
using EntityRefs;

/// <summary>Id-based equality with <see cref="UiEntityRef"/>; two entities are equal only when they are one object.</summary>
public sealed partial class UiEntity : IIdentifiedEntity
{
    /// <inheritdoc/>
    public long IdOrNone => hasId ? id.Value : -1;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is UiEntityRef reference ? Equals(reference) : ReferenceEquals(this, obj);

    /// <inheritdoc/>
    public override int GetHashCode() => hasId ? EntityRef.HashOf(id.Value) : RuntimeHelpers.GetHashCode(this);

    /// <summary>Whether <paramref name="other"/> names this entity by its id.</summary>
    public bool Equals(UiEntityRef? other) => other is not null && other.Id >= 0 && hasId && id.Value == other.Id;

    /// <summary>Whether <paramref name="other"/> is this very entity.</summary>
    public bool Equals(UiEntity? other) => ReferenceEquals(this, other);
}
