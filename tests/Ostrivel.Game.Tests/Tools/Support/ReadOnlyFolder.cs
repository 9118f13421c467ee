/*
 * Takes away the right to create files in a folder for as long as the object lives. Make runs the
 * constructor, which picks one of two ways by the effective user id, and Dispose undoes the same
 * one. The caller must dispose it before deleting the folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ostrivel.Game.Tests.Tools.Support;

/// <summary>
/// Makes a folder refuse new files until disposed: without write permission for an ordinary user, and
/// immutable for root, whom permissions do not stop.
/// </summary>
public sealed partial class ReadOnlyFolder : IDisposable
{
    private readonly string _folder;
    /// <summary>
    /// The mode from before the change, which Dispose puts back exactly.
    /// </summary>
    private readonly UnixFileMode _mode;
    private readonly bool _immutable;

    private ReadOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the data folder tests use Unix permissions");
        }

        _folder = folder;
        _mode = File.GetUnixFileMode(folder);
        _immutable = GetEffectiveUserId() == 0;
        if (_immutable)
        {
            Chattr("+i");
        }
        else
        {
            // Clears the three write bits and keeps the rest, so 0755 becomes 0555.
            File.SetUnixFileMode(folder, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public static ReadOnlyFolder Make(string folder) => new(folder);

    public void Dispose()
    {
        if (_immutable)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder, _mode);
        }
    }

    private void Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, _folder]) { RedirectStandardError = true })!;
        // Reading to the end comes before waiting, because a child blocked on a full pipe would
        // never exit.
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        // A file system without the immutable flag fails the test here, not later with a
        // misleading result.
        Assert.True(chattr.ExitCode == 0, $"chattr {flag} '{_folder}' failed: {error}");
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();
}
