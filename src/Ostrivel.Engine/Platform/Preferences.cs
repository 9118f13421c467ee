using System.Text.Json;

namespace Ostrivel.Engine;

/// <summary>
/// Integer settings by key, kept in memory and written to a small JSON file on <see cref="Flush"/>. A broken file
/// is set aside (renamed with ".broken", never over an earlier kept file) and reported, so nothing in it is lost
/// and the game starts with defaults.
/// </summary>
public sealed class Preferences
{
    // A key written twice is not a file the game wrote; it is kept aside like any broken one.
    private static readonly JsonSerializerOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly SafeFile _safeFile;
    private readonly bool _keepOffDisk;
    private readonly EngineLog? _log;
    private bool _dirty;
    private bool _writeFailed;

    /// <summary>Reads the settings at <paramref name="path"/>; <paramref name="files"/> is the disk when null.</summary>
    public Preferences(string path, EngineLog? log = null, IFileSystem? files = null)
    {
        _path = path;
        _log = log;
        files ??= DiskFileSystem.Instance;
        _safeFile = new SafeFile(files);
        string text;
        try
        {
            if (!files.FileExists(path))
            {
                return;
            }

            text = files.ReadAllText(path, RegularFile.SideFileLimit);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _keepOffDisk = true;
            log?.Error($"Preferences file '{path}' cannot be read ({exception.Message}); starting with defaults kept in memory");
            return;
        }

        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(text, ReadOptions);
            if (values is null)
            {
                throw new JsonException("the file holds null");
            }

            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            try
            {
                var aside = _safeFile.MoveAside(path, path + BrokenSuffix);
                log?.Error($"Preferences file '{path}' is not a JSON object of integers ({exception.Message}); kept as '{aside}', starting with defaults");
            }
            catch (Exception keepError) when (keepError is IOException or UnauthorizedAccessException)
            {
                // The broken file is the only copy of what it holds, so this run never writes over it.
                _keepOffDisk = true;
                log?.Error($"Preferences file '{path}' is not a JSON object of integers ({exception.Message}) and cannot be kept aside ({keepError.Message}); starting with defaults kept in memory");
            }
        }
    }

    /// <summary>Ending of the name a broken file is kept under.</summary>
    public const string BrokenSuffix = ".broken";

    public string FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    /// <summary>
    /// Writes the settings if they changed, through <see cref="SafeFile"/> so a crash never leaves half a file.
    /// A file that cannot be written is reported once; the settings stay in memory and the next flush tries again.
    /// </summary>
    public void Flush()
    {
        if (!_dirty || _keepOffDisk)
        {
            return;
        }

        try
        {
            _safeFile.WriteAllText(_path, JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
            _writeFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed)
            {
                _log?.Error($"Preferences file '{_path}' cannot be written ({exception.Message}); the settings are kept in memory");
            }

            _writeFailed = true;
        }
    }
}
