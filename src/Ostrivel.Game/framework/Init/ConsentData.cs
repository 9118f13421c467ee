namespace Ostrivel.Game.Framework.Init;

/// <summary>The settled consent of each service, by service name.</summary>
public sealed class ConsentData
{
    private readonly Dictionary<string, bool> _consents;

    public ConsentData(IReadOnlyDictionary<string, bool> consents) =>
        _consents = new Dictionary<string, bool>(consents, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, bool> Consents => _consents;

    /// <summary>Whether the service was granted consent; a service never asked about has none.</summary>
    public bool HasConsent(string service) => _consents.TryGetValue(service, out var granted) && granted;
}
