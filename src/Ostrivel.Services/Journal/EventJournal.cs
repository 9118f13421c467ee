using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrivel.Engine;

namespace Ostrivel.Services.Journal;

/// <summary>
/// The desktop stand-ins' record of what they were asked to do: every entry is appended as one JSON
/// line to <see cref="FileName"/> in the data folder and kept in memory, so a tester can read the file
/// and a test can read <see cref="Entries"/>. Callable from any thread.
/// </summary>
public sealed class EventJournal
{
    /// <summary>Name of the journal file in the data folder.</summary>
    public const string FileName = "events.jsonl";

    private readonly Lock _lock = new();
    private readonly List<JournalEntry> _entries = [];
    private readonly TimeProvider _clock;
    private readonly Func<string, Stream> _open;
    private bool _writeFailed;
    private bool _tailChecked;

    /// <summary>
    /// Creates a journal that writes to <paramref name="dataFolder"/>, or keeps entries in memory only when it is
    /// null; <paramref name="openFile"/> opens the file for reading and writing (the disk when null; tests make it fail).
    /// </summary>
    public EventJournal(string? dataFolder, TimeProvider? clock = null, Func<string, Stream>? openFile = null)
    {
        FilePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _clock = clock ?? TimeProvider.System;
        _open = openFile ?? OpenOnDisk;
    }

    /// <summary>The journal file, or null for a journal kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>A snapshot of every entry appended so far, oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>Appends one entry from <paramref name="source"/> (which stand-in) of <paramref name="kind"/> with its fields.</summary>
    public JournalEntry Append(string source, string kind, IReadOnlyDictionary<string, string?>? fields = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        ArgumentException.ThrowIfNullOrEmpty(kind);
        var entry = new JournalEntry(_clock.GetUtcNow().UtcDateTime, source, kind, fields ?? new Dictionary<string, string?>());
        lock (_lock)
        {
            _entries.Add(entry);
            WriteLine(entry);
        }

        return entry;
    }

    // Each line reaches the file whole or not at all: it goes out in one write, a write that fails part way
    // (a full disk) is cut back to where it began, and a file whose last line was left without its line
    // break (by another program, or an older run) gets one first, so no entry is glued to it.
    private void WriteLine(JournalEntry entry)
    {
        if (FilePath is null || _writeFailed)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var stream = _open(FilePath);
            var start = stream.Length;
            var line = entry.ToJson() + "\n";
            if (!_tailChecked && start > 0)
            {
                stream.Position = start - 1;
                if (stream.ReadByte() != '\n')
                {
                    line = "\n" + line;
                }
            }

            var bytes = Encoding.UTF8.GetBytes(line);
            stream.Position = start;
            try
            {
                stream.Write(bytes);
                stream.Flush();
            }
            catch
            {
                stream.SetLength(start);
                throw;
            }

            _tailChecked = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A journal that cannot be written must not take the game down; say so once and keep the entries in memory.
            _writeFailed = true;
            Console.Error.WriteLine($"Event journal '{FilePath}' cannot be written, keeping entries in memory only: {e.Message}");
        }
    }

    // Only a regular file: opening a named pipe put in its place would wait for a reader for ever.
    private static FileStream OpenOnDisk(string path)
    {
        var kind = RegularFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            throw new IOException($"'{path}' is {RegularFile.Describe(kind)}, not a regular file");
        }

        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
    }
}

/// <summary>One line of the <see cref="EventJournal"/>.</summary>
public sealed record JournalEntry(DateTime TimeUtc, string Source, string Kind, IReadOnlyDictionary<string, string?> Fields)
{
    /// <summary>The entry as one line of JSON.</summary>
    public string ToJson()
    {
        var node = new JsonObject
        {
            ["time"] = TimeUtc.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["source"] = Source,
            ["kind"] = Kind,
        };
        foreach (var (key, value) in Fields)
        {
            node[key] = value;
        }

        return node.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }
}
