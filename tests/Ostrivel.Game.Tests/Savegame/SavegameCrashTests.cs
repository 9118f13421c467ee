/*
 * Each round starts the crash writer on one shared folder, kills it, and then loads what it left
 * on disk. RunAndKill reads the numbers the child prints after finished writes, and the test uses
 * them as the least number of coins a file may hold. The folder is kept between rounds, so a child
 * starts from whatever the previous kill left behind. The log is cleared just once, in the
 * constructor, so its reports add up over the whole test.
 */
using System.Diagnostics;
using System.Threading;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames;

/// <summary>
/// A child process writes the savegame in a loop and is killed at random moments. After every kill
/// both files must load, and neither may hold less progress than the last write the child finished.
/// </summary>
[Collection(SavegameLogCollection.Name)]
public sealed class SavegameCrashTests : IDisposable
{
    /// <summary>
    /// With three starting points in KillAfter, 18 rounds give six kills for each.
    /// </summary>
    private const int Kills = 18;

    /// <summary>
    /// The first word of the child's output line that starts the delay before the kill.
    /// </summary>
    private static readonly string[] KillAfter = ["loaded", "main", "backup"];

    private readonly SavegameFolder _folder = new();
    private readonly CapturedLog _log;

    public SavegameCrashTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        _log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_the_writer_at_any_moment_never_loses_a_finished_write()
    {
        // The fixed seed repeats the same delays in every run, though where a kill lands still
        // depends on process timing.
        var random = new Random(20261227);
        var lastMain = 0;
        var lastBackup = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            // Cycle the moment the delay starts from, so kills land in the load, in the first
            // writes and deep in the loop, and every few runs live long enough for backups.
            var child = RunAndKill(KillAfter[kill % KillAfter.Length], random.Next(0, 20));
            // A child killed before its first write reports 0. The maximum keeps the older number:
            // after 340, a round that reports 0 still demands 340.
            lastMain = Math.Max(lastMain, child.LastMain);
            lastBackup = Math.Max(lastBackup, child.LastBackup);

            var loaded = _folder.Load();
            // Until a main write has been reported there may be no main file, so any origin is
            // accepted.
            Assert.True(
                lastMain == 0 || loaded.Origin == SavegameOrigin.MainFile,
                $"Kill {kill}: the main file did not load ({string.Join(" / ", _log.Reports)})");
            // The file may be ahead of the report, because a kill can fall between the end of a
            // write and its output line: 41 reported and 42 on disk is fine.
            Assert.True(Coins(loaded.Savegame) >= lastMain, $"Kill {kill}: main file holds {Coins(loaded.Savegame)}, {lastMain} was written");

            // A startup load that succeeds on the main file says nothing about the backup, so the
            // backup is loaded directly.
            if (lastBackup > 0)
            {
                var backup = _folder.Services.CreateSavegameLoadService().LoadBackupSavegame();
                Assert.True(backup.Success, $"Kill {kill}: {backup}");
                Assert.True(Coins(backup.Data) >= lastBackup, $"Kill {kill}: backup holds {Coins(backup.Data)}, {lastBackup} was written");
            }
        }

        Assert.Empty(_log.Reports);
        Assert.Empty(_folder.AsideFiles());
        // Without a finished backup the checks inside the loop would be skipped and the test would
        // prove nothing about that file.
        Assert.True(lastBackup > GameSavegameFactory.StartingCoins, "The writer never finished a backup");
    }

    /// <summary>
    /// Returns the last numbers this child printed, with 0 for a kind of write it never reported.
    /// </summary>
    private (int LastMain, int LastBackup) RunAndKill(string killAfter, int millisecondsLater)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; otherwise the one
        // on the search path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(CrashWriterPath());
        start.ArgumentList.Add(_folder.Path);

        var lastMain = 0;
        var lastBackup = 0;
        using var ready = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        // Runs on another thread for each output line. "main 412" stores 412, while "loaded"
        // matches no case and can only release the wait. The number is stored before the event is
        // set. At the end of the stream Data is null, which matches nothing.
        process.OutputDataReceived += (_, line) =>
        {
            var words = line.Data?.Split(' ');
            switch (words)
            {
                case ["main", var progress]:
                    Volatile.Write(ref lastMain, int.Parse(progress));
                    break;
                case ["backup", var progress]:
                    Volatile.Write(ref lastBackup, int.Parse(progress));
                    break;
            }

            if (words?[0] == killAfter)
            {
                ready.Set();
            }
        };
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.Start();
        try
        {
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), $"The writer never reported '{killAfter}'");
            Thread.Sleep(millisecondsLater);
        }
        finally
        {
            // In the finally block, so a child that never reports is not left running when the
            // assertion throws.
            process.Kill(entireProcessTree: true);
            // Without a timeout, this also waits until both redirected streams are read to their
            // end, so lines printed just before the kill still count.
            process.WaitForExit();
        }

        lock (errors)
        {
            // The end of the stream arrives as a null line and adds an empty one to the text,
            // hence the Trim.
            Assert.True(errors.ToString().Trim().Length == 0, $"The writer reported: {errors}");
        }

        return (Volatile.Read(ref lastMain), Volatile.Read(ref lastBackup));
    }

    private static int Coins(Savegame savegame) => ((OstrivelSavegame)savegame.Data.GameSavegame).CoinSavegame.Coins;

    // The writer is built beside this project (it is a build dependency of it) with the same configuration.
    private static string CrashWriterPath()
    {
        // The folders are read upwards from tests/Ostrivel.Game.Tests/bin/Debug/<framework>: the
        // last name is the framework, its parent the configuration, and three levels above that is
        // the tests folder.
        var output = new DirectoryInfo(System.AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(tests, "Ostrivel.Savegame.CrashWriter", "bin", configuration, framework, "Ostrivel.Savegame.CrashWriter.dll");
        Assert.True(File.Exists(path), $"Crash writer not built at '{path}'");
        return path;
    }
}
