/*
 * Checks the journal file after two kinds of damage: a last line that was cut off earlier, and a
 * write that fails half way. The first test prepares the file by hand and lets the journal append
 * to it. The second passes FullDisk in through the openFile parameter, so that a real file takes a
 * few bytes and then throws. Both compare the raw text of the file, and the second also the
 * entries held in memory.
 */
using Ostrivel.Services.Journal;

namespace Ostrivel.Game.Tests.Tracking;

/// <summary>Every line of the journal file is a whole entry or absent, whatever the file held before or the disk does.</summary>
public sealed class EventJournalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-journal-").FullName;

    private string FilePath => Path.Combine(_folder, EventJournal.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_entry_after_a_line_left_without_its_break_starts_a_line_of_its_own()
    {
        // The second line has neither its end nor a line break, as an interrupted write would
        // leave it.
        File.WriteAllText(FilePath, "{\"kind\":\"whole\"}\n{\"kind\":\"torn");
        var journal = new EventJournal(_folder);

        journal.Append("test", "first");
        journal.Append("test", "second");

        var lines = File.ReadAllText(FilePath).Split('\n');
        Assert.Equal(["{\"kind\":\"whole\"}", "{\"kind\":\"torn"], lines[..2]);
        Assert.Contains("\"kind\":\"first\"", lines[2]);
        Assert.Contains("\"kind\":\"second\"", lines[3]);
        // The text splits into five parts: whole, torn, first, second and an empty one. The empty
        // one proves that the last entry ended with its break.
        Assert.Equal("", lines[4]);
    }

    [Fact]
    public void A_write_that_fails_part_way_is_cut_back_and_later_entries_stay_in_memory()
    {
        new EventJournal(_folder).Append("test", "before");
        var before = File.ReadAllText(FilePath);
        var journal = new EventJournal(_folder, openFile: path => new FullDisk(path, allowedBytes: 10));

        // The entry is over 5000 bytes and 10 are allowed, so a fragment reaches the file before
        // the exception and has to be cut off again.
        journal.Append("test", "lost", new Dictionary<string, string?> { ["text"] = new string('x', 5000) });
        journal.Append("test", "later");

        Assert.Equal(before, File.ReadAllText(FilePath));
        // Neither entry is in the file, yet both stay readable in order.
        Assert.Equal(["lost", "later"], journal.Entries.Select(e => e.Kind));
    }

    /// <summary>A file on a disk with room for only <c>allowedBytes</c> more: a larger write puts what fits and fails.</summary>
    private sealed class FullDisk(string path, int allowedBytes) : FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, 1)
    {
        /// <summary>
        /// The limit holds for each call and is not used up. The buffer size of 1 given to
        /// FileStream turns its buffering off, so bytes reach the file at once.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            base.Write(buffer[..Math.Min(allowedBytes, buffer.Length)]);
            if (buffer.Length > allowedBytes)
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
