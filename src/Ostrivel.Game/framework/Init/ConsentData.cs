using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Init;

/// <summary>The settled consent of each service, by service name, in the order the names were added.</summary>
public sealed class ConsentData
{
    private readonly List<KeyValuePair<string, bool>> _consentDataEntries = [];
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    /// <summary>An empty map.</summary>
    public ConsentData()
    {
    }

    /// <summary>A map holding <paramref name="consents"/> in their order.</summary>
    public ConsentData(IEnumerable<KeyValuePair<string, bool>> consents)
    {
        foreach (var (key, value) in consents)
        {
            Add(key, value);
        }
    }

    /// <summary>Number of services.</summary>
    public int Count => _consentDataEntries.Count;

    /// <summary>The map, by service name.</summary>
    public IReadOnlyDictionary<string, bool> Consents => _consentDataEntries.ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);

    /// <summary>Adds a service that is not in the map yet.</summary>
    /// <exception cref="ArgumentException">The service is already in the map.</exception>
    public void Add(string key, bool value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_indexByName.ContainsKey(key))
        {
            throw new ArgumentException($"Consent for service '{key}' is already in the map", nameof(key));
        }

        _indexByName[key] = _consentDataEntries.Count;
        _consentDataEntries.Add(new KeyValuePair<string, bool>(key, value));
    }

    /// <summary>Sets the service's consent, adding it when absent.</summary>
    public void Set(string key, bool value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_indexByName.TryGetValue(key, out var index))
        {
            _consentDataEntries[index] = new KeyValuePair<string, bool>(key, value);
        }
        else
        {
            Add(key, value);
        }
    }

    /// <summary>Whether the map holds the service.</summary>
    public bool Contains(string key) => _indexByName.ContainsKey(key);

    /// <summary>A new list of the entries in their order.</summary>
    public List<(string Key, bool Value)> ToList() => [.. _consentDataEntries.Select(e => (e.Key, e.Value))];

    /// <summary>True when every service consented; an empty map is not "all consented", since nobody was asked.</summary>
    public bool AreAllConsentsTrue() => _consentDataEntries.Count > 0 && _consentDataEntries.TrueForAll(e => e.Value);

    /// <summary>The service's consent; a service the map does not hold counts as refused and is reported.</summary>
    public bool ContainsAndTrue(string key)
    {
        if (_indexByName.TryGetValue(key, out var index))
        {
            return _consentDataEntries[index].Value;
        }

        Logger.LogError("ConsentDataEntries does not contain key " + key);
        return false;
    }

    /// <summary>The service's consent without reporting a missing one (a missing service has none).</summary>
    public bool HasConsent(string service) => _indexByName.TryGetValue(service, out var index) && _consentDataEntries[index].Value;
}
