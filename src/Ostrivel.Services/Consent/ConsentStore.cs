using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrivel.Engine;

namespace Ostrivel.Services.Consent;

/// <summary>A consent file that exists but cannot be used.</summary>
public sealed class ConsentStoreException(string message, Exception? inner = null, bool isMalformed = true) : Exception(message, inner)
{
    /// <summary>True when the file was read but its content is not an answer; false when it could not be read.</summary>
    public bool IsMalformed { get; } = isMalformed;
}

/// <summary>
/// The player's consent answer in <see cref="FileName"/> in the data folder:
/// <c>{"Version":1,"Consents":[{"Service":"AppLovin","Granted":true}, ...]}</c>, in the order the
/// services were listed. It is written through <see cref="SafeFile"/>, so a crash mid-write keeps the old answer.
/// </summary>
public sealed class ConsentStore(string dataFolder, IFileSystem? files = null, TimeProvider? clock = null)
{
    private readonly IFileSystem _files = files ?? DiskFileSystem.Instance;
    private readonly SafeFile _safe = new(files, clock);

    /// <summary>Name of the consent file in the data folder.</summary>
    public const string FileName = "consent.json";

    private const int CurrentVersion = 1;

    /// <summary>The consent file.</summary>
    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>The stored consents, or null when nothing is stored yet.</summary>
    /// <exception cref="ConsentStoreException">The file exists but is unreadable or malformed; the message names the file and the fault.</exception>
    public IReadOnlyList<ServiceConsent>? Load()
    {
        if (!_files.FileExists(FilePath))
        {
            return null;
        }

        string text;
        try
        {
            // Read only as a regular file of a sensible size: a named pipe would wait for ever, a device never end.
            text = RegularFile.ReadAllText(FilePath, RegularFile.SideFileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConsentStoreException($"Consent file '{FilePath}' cannot be read: {e.Message}", e, isMalformed: false);
        }

        JsonNode? root;
        try
        {
            // A repeated member would otherwise fail later, on access, with a message that names no file.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
            // Texts are unescaped lazily; writing the tree once meets a lone surrogate here.
            root?.ToJsonString();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Fault($"is not valid JSON: {e.Message}", e);
        }

        if (root is not JsonObject document)
        {
            throw Fault("must hold a JSON object");
        }

        if (document["Version"] is not JsonValue versionNode || !versionNode.TryGetValue<int>(out var version) || version != CurrentVersion)
        {
            throw Fault($"Version must be {CurrentVersion}, found {document["Version"]?.ToJsonString() ?? "nothing"}");
        }

        if (document["Consents"] is not JsonArray entries)
        {
            throw Fault("Consents must be a list");
        }

        var consents = new List<ServiceConsent>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not JsonObject entry
                || entry["Service"] is not JsonValue serviceNode || !serviceNode.TryGetValue<string>(out var service) || string.IsNullOrWhiteSpace(service)
                || entry["Granted"] is not JsonValue grantedNode || !grantedNode.TryGetValue<bool>(out var granted))
            {
                throw Fault($"Consents[{i}] must have a Service name and a Granted true or false, found {entries[i]?.ToJsonString() ?? "null"}");
            }

            consents.Add(new ServiceConsent(service, granted));
        }

        return consents;
    }

    /// <summary>Moves a broken consent file aside ("consent.broken-yyyyMMddTHHmmssZ.json") and returns where it went.</summary>
    public string KeepAside() => _safe.KeepAside(FilePath, "broken");

    /// <summary>Removes the stored answer (nothing happens when there is none), so the next start asks again.</summary>
    /// <exception cref="IOException">The file cannot be removed; the message names it.</exception>
    public void Delete()
    {
        try
        {
            _files.DeleteFile(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Consent file '{FilePath}' cannot be removed: {e.Message}", e);
        }
    }

    /// <summary>Stores <paramref name="consents"/>, replacing the previous answer only once the new one is complete on disk.</summary>
    public void Save(IReadOnlyList<ServiceConsent> consents)
    {
        var list = new JsonArray();
        foreach (var consent in consents)
        {
            list.Add(new JsonObject { ["Service"] = consent.DataProcessor, ["Granted"] = consent.Status });
        }

        var document = new JsonObject { ["Version"] = CurrentVersion, ["Consents"] = list };
        _safe.WriteAllText(FilePath, document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private ConsentStoreException Fault(string what, Exception? inner = null) => new($"Consent file '{FilePath}' {what}", inner);
}
