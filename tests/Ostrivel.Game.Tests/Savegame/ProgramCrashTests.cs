using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;
using Ostrivel.Game.Tests.Tools.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Savegames;

/// <summary>
/// The real program, run without a window on a data folder, killed outright at random moments while it
/// writes its savegame, and stopped by the signals a terminal sends. The savegame is about 4 MB, so a
/// write lasts long enough for kills to land inside it, and the test makes sure some did.
/// </summary>
public sealed partial class ProgramCrashTests : IDisposable
{
    private const int Coins = 777;

    // The first five levels, then enough far-off indices to make the file about 4 MB.
    private static readonly int[] Completed = [0, 1, 2, 3, 4, .. Enumerable.Range(1000, 600_000)];

    private static readonly string[] Temporaries = ["savegame.json" + SafeFile.TemporarySuffix, "backup_savegame.json" + SafeFile.TemporarySuffix];

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-kill-").FullName;
    private readonly SavegameServicesFactory _services;

    public ProgramCrashTests()
    {
        _services = OstrivelSavegameServices.CreateFactory(_folder, new FixedClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)));
        new ConsentStore(_folder).Save([.. DataProcessingServices.All.Select(name => new ServiceConsent(name, true))]);
        var savegame = _services.CreateSavegameFactory().CreateSavegame();
        var game = (OstrivelSavegame)savegame.Data.GameSavegame;
        game.CoinSavegame.Coins = Coins;
        game.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange(Completed);
        var writer = _services.CreateWriteService();
        Assert.True(writer.WriteSavegame(savegame).Success);
        Assert.True(writer.WriteBackupSavegame(savegame).Success);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void After_every_kill_the_main_file_or_the_backup_loads_with_all_the_progress()
    {
        var random = new Random(22);
        var writesSeen = 0;
        var killsInsideWrites = 0;
        for (var kill = 0; kill < 8; kill++)
        {
            using var game = StartGame(out var output);
            // The start-up takes most of a second; the kill lands once the writes have begun: every other
            // kill the moment a write's temporary file appears, the others at a random moment.
            WaitForWrites(output, 1);
            if (kill % 2 == 0)
            {
                WaitForTemporaryFile();
            }
            else
            {
                Thread.Sleep(random.Next(0, 600));
            }

            game.Kill();
            Assert.True(game.WaitForExit(10_000), "the killed game did not end");
            game.WaitForExit();
            writesSeen += CountWrites(Text(output));
            // A temporary file left behind is a write the kill cut short.
            killsInsideWrites += Temporaries.Any(name => File.Exists(Path.Combine(_folder, name))) ? 1 : 0;

            var loaded = new SavegameStartupLoader(_services).Load();
            Assert.True(loaded.Origin != SavegameOrigin.New, $"kill {kill}: neither file loads; {output}");
            var state = (OstrivelSavegame)loaded.Savegame.Data.GameSavegame;
            Assert.Equal(Coins, state.CoinSavegame.Coins);
            Assert.Equal(Completed, state.PuzzleSavegame.LevelSavegame.CompletedLevels);
            Assert.Empty(Directory.GetFiles(_folder, "*.unusable-*"));
        }

        Assert.True(writesSeen >= 8, $"only {writesSeen} writes happened before the kills");
        Assert.True(killsInsideWrites >= 2, $"only {killsInsideWrites} of the kills landed inside a write");
    }

    [Fact]
    public void A_second_signal_during_the_last_write_ends_the_game_without_a_temporary_file()
    {
        for (var run = 0; run < 3; run++)
        {
            using var game = StartGame(out var output);
            WaitForWrites(output, 2);

            // The first signal starts the closing write; the second comes while it is under way.
            Assert.Equal(0, SendSignal(game.Id, 15));
            WaitForTemporaryFile();
            Assert.Equal(0, SendSignal(game.Id, 15));
            Assert.True(game.WaitForExit(30_000), "the game did not end on the second signal");
            game.WaitForExit();

            Assert.DoesNotContain(Temporaries, name => File.Exists(Path.Combine(_folder, name)));
            var loaded = new SavegameStartupLoader(_services).Load();
            Assert.Equal(Completed, ((OstrivelSavegame)loaded.Savegame.Data.GameSavegame).PuzzleSavegame.LevelSavegame.CompletedLevels);
        }
    }

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_quit_signal_closes_the_game_through_its_last_write(int signal)
    {
        using var game = StartGame(out var output);
        WaitForWrites(output, 2);

        var before = CountWrites(Text(output));
        Assert.Equal(0, SendSignal(game.Id, signal));
        Assert.True(game.WaitForExit(30_000), "the game did not end on the signal");
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.True(CountWrites(Text(output)) > before, $"no write after the signal: {output}");
        Assert.Equal(SavegameOrigin.MainFile, new SavegameStartupLoader(_services).Load().Origin);
    }

    private Process StartGame(out StringWriter output)
    {
        var game = DesktopProgram.Start(["--headless", "--data-dir", _folder]);
        var lines = output = new StringWriter();
        game.OutputDataReceived += (_, e) => Keep(lines, e.Data);
        game.ErrorDataReceived += (_, e) => Keep(lines, e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static void WaitForWrites(StringWriter output, int count)
    {
        var clock = Stopwatch.StartNew();
        while (CountWrites(Text(output)) < count && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
        }
    }

    // Polls for a write's temporary file, so a kill can be aimed inside the write; gives up after 5 s.
    private void WaitForTemporaryFile()
    {
        var clock = Stopwatch.StartNew();
        while (!Temporaries.Any(name => File.Exists(Path.Combine(_folder, name))) && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.SpinWait(200);
        }
    }

    private static string Text(StringWriter output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }

    private static int CountWrites(string output) =>
        output.Split('\n').Count(line => line.Contains("Writing Savegame", StringComparison.Ordinal));

    private static void Keep(StringWriter output, string? line)
    {
        if (line is not null)
        {
            lock (output)
            {
                output.WriteLine(line);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
