namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Engine resources by type and name, each loaded once and kept for the whole run. The host sets
/// <see cref="Loader"/>; a missing resource stays cached as missing, so every later load of it fails
/// the same way without asking the engine again.
/// </summary>
public static class ResourceCache
{
    private static readonly Dictionary<Type, IResourceCacheForType> Caches = [];

    /// <summary>Loads a resource of a type by name from the engine, or returns null.</summary>
    public static Func<Type, string, object?> Loader { get; set; } = static (_, _) => null;

    public static T Load<T>(string path)
        where T : class
    {
        if (!Caches.TryGetValue(typeof(T), out var cache))
        {
            cache = new ResourceCacheForType<T>();
            Caches.Add(typeof(T), cache);
        }

        var loaded = cache.Load(path);
        if (loaded is null)
        {
            throw new ArgumentException("Resource " + path + " could not be loaded!", nameof(path));
        }

        return (T)loaded;
    }

    /// <summary>Forgets everything loaded (tests and a new host).</summary>
    public static void Clear() => Caches.Clear();
}

/// <summary>The cache of one resource type.</summary>
public interface IResourceCacheForType
{
    public object? Load(string name);
}

/// <summary>The resources of type <typeparamref name="T"/> loaded so far, by name, found or not.</summary>
public sealed class ResourceCacheForType<T> : IResourceCacheForType
    where T : class
{
    private readonly Dictionary<string, object?> _cachedObjects = new(StringComparer.Ordinal);

    public object? Load(string name)
    {
        if (!_cachedObjects.TryGetValue(name, out var loaded))
        {
            loaded = ResourceCache.Loader(typeof(T), name);
            _cachedObjects.Add(name, loaded);
        }

        return loaded;
    }
}
