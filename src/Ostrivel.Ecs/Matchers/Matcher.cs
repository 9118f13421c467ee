using System.Text;

namespace Ostrivel.Ecs;

/// <summary>A test over component indices, used by groups and collectors.</summary>
public interface IMatcher<in TEntity>
    where TEntity : Entity
{
    /// <summary>Every index the test looks at, ascending and without duplicates.</summary>
    public int[] Indices { get; }

    /// <summary>Whether <paramref name="entity"/> passes the test.</summary>
    public bool Matches(TEntity entity);
}

/// <summary>
/// An all-of, any-of and none-of test over component indices. Matchers are immutable and equal
/// when their three index sets are equal, so a context hands out one group per distinct test.
/// </summary>
public sealed class Matcher<TEntity> : IMatcher<TEntity>, IEquatable<Matcher<TEntity>>
    where TEntity : Entity
{
    private readonly int _hash;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, IReadOnlyList<string>? componentNames)
    {
        AllOfIndices = allOf;
        AnyOfIndices = anyOf;
        NoneOfIndices = noneOf;
        ComponentNames = componentNames;
        Indices = Distinct([.. allOf, .. anyOf, .. noneOf]);
        _hash = HashOf(allOf, anyOf, noneOf);
    }

    /// <summary>The indices an entity must all have.</summary>
    public int[] AllOfIndices { get; }

    /// <summary>The indices of which an entity must have at least one (none given: no test).</summary>
    public int[] AnyOfIndices { get; }

    /// <summary>The indices an entity must not have.</summary>
    public int[] NoneOfIndices { get; }

    /// <inheritdoc/>
    public int[] Indices { get; }

    /// <summary>The context's component names, used only to print the matcher.</summary>
    public IReadOnlyList<string>? ComponentNames { get; set; }

    /// <summary>A matcher that accepts entities having every one of <paramref name="indices"/>.</summary>
    public static Matcher<TEntity> AllOf(params int[] indices) => new(Distinct(indices), [], [], null);

    /// <summary>An all-of matcher over the indices of single-component matchers, in the order given.</summary>
    public static Matcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new(Distinct(SingleIndices(matchers)), [], [], NamesOf(matchers));

    /// <summary>A matcher that accepts entities having at least one of <paramref name="indices"/>.</summary>
    public static Matcher<TEntity> AnyOf(params int[] indices) => new([], Distinct(indices), [], null);

    /// <summary>An any-of matcher over the indices of single-component matchers, in the order given.</summary>
    public static Matcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new([], Distinct(SingleIndices(matchers)), [], NamesOf(matchers));

    /// <summary>This matcher, also requiring at least one of <paramref name="indices"/>.</summary>
    public Matcher<TEntity> WithAnyOf(params int[] extra) =>
        new(AllOfIndices, Distinct([.. AnyOfIndices, .. extra]), NoneOfIndices, ComponentNames);

    /// <summary>This matcher, also requiring at least one of the matchers' indices.</summary>
    public Matcher<TEntity> WithAnyOf(params IMatcher<TEntity>[] matchers) =>
        new(AllOfIndices, Distinct([.. AnyOfIndices, .. SingleIndices(matchers)]), NoneOfIndices, ComponentNames ?? NamesOf(matchers));

    /// <summary>This matcher, also rejecting entities that have any of <paramref name="indices"/>.</summary>
    public Matcher<TEntity> NoneOf(params int[] indices) =>
        new(AllOfIndices, AnyOfIndices, Distinct([.. NoneOfIndices, .. indices]), ComponentNames);

    /// <summary>This matcher, also rejecting entities that have any of the matchers' indices.</summary>
    public Matcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new(AllOfIndices, AnyOfIndices, Distinct([.. NoneOfIndices, .. SingleIndices(matchers)]), ComponentNames ?? NamesOf(matchers));

    /// <inheritdoc/>
    public bool Matches(TEntity entity) =>
        entity.HasComponents(AllOfIndices)
        && (AnyOfIndices.Length == 0 || entity.HasAnyComponent(AnyOfIndices))
        && !entity.HasAnyComponent(NoneOfIndices);

    /// <inheritdoc/>
    public bool Equals(Matcher<TEntity>? other) =>
        other is not null
        && _hash == other._hash
        && AllOfIndices.AsSpan().SequenceEqual(other.AllOfIndices)
        && AnyOfIndices.AsSpan().SequenceEqual(other.AnyOfIndices)
        && NoneOfIndices.AsSpan().SequenceEqual(other.NoneOfIndices);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    /// <inheritdoc/>
    public override int GetHashCode() => _hash;

    /// <inheritdoc/>
    public override string ToString()
    {
        var text = new StringBuilder();
        Append(text, "AllOf", AllOfIndices);
        Append(text, "AnyOf", AnyOfIndices);
        Append(text, "NoneOf", NoneOfIndices);
        return text.ToString();
    }

    private void Append(StringBuilder text, string kind, int[] indices)
    {
        if (indices.Length == 0)
        {
            return;
        }

        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < indices.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = indices[i];
            text.Append(ComponentNames is not null && index < ComponentNames.Count ? ComponentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        text.Append(')');
    }

    private static int[] SingleIndices(IMatcher<TEntity>[] matchers)
    {
        var indices = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            var found = matchers[i].Indices;
            if (found.Length != 1)
            {
                throw new MatcherException(found.Length);
            }

            indices[i] = found[0];
        }

        return indices;
    }

    private static IReadOnlyList<string>? NamesOf(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher is Matcher<TEntity> { ComponentNames: { } names })
            {
                return names;
            }
        }

        return null;
    }

    private static int[] Distinct(int[] indices)
    {
        var copy = (int[])indices.Clone();
        Array.Sort(copy);
        var length = 0;
        for (var i = 0; i < copy.Length; i++)
        {
            if (length == 0 || copy[length - 1] != copy[i])
            {
                copy[length++] = copy[i];
            }
        }

        return length == copy.Length ? copy : copy[..length];
    }

    private static int HashOf(int[] allOf, int[] anyOf, int[] noneOf)
    {
        var hash = new HashCode();
        foreach (var index in allOf)
        {
            hash.Add(index);
        }

        hash.Add(-1);
        foreach (var index in anyOf)
        {
            hash.Add(index);
        }

        hash.Add(-2);
        foreach (var index in noneOf)
        {
            hash.Add(index);
        }

        return hash.ToHashCode();
    }
}

/// <summary>A matcher was combined from a matcher that does not test exactly one component.</summary>
public sealed class MatcherException(int indices)
    : EcsException(
        $"Matcher to combine must test exactly one component, but it tests {indices}.",
        "Combine only single-component matchers such as GameMatcher.Coins.");
