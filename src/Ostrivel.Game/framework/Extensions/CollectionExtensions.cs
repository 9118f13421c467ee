namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Index helpers on non-empty lists.</summary>
public static class CollectionExtensions
{
    public static T GetAtIndexClamped<T>(this IList<T> list, int idx) => list[Math.Clamp(idx, 0, list.Count - 1)];

    /// <summary>The element at <paramref name="idx"/> modulo the count (for indices of 0 or more).</summary>
    public static T GetAtIndexWrapped<T>(this IList<T> list, int idx) => list[idx % list.Count];

    /// <summary>An element at a uniformly drawn index from <paramref name="random"/> (the game's seeded generator).</summary>
    public static T GetRandomElement<T>(this IList<T> list, Random random) =>
        list[random.Next(list.Count)];
}

/// <summary>Enumeration helpers.</summary>
public static class EnumHelper
{
    /// <summary>Every value of <typeparamref name="T"/>, in ascending order of value.</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
