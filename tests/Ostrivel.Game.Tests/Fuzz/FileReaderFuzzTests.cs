/*
 * Feeds damaged text to the readers of configuration, consent, preferences and savegame files and
 * checks what each does with it. Every test starts from a valid text, lets Mutations.Of draw
 * broken variants and runs the real reader on each. A variant may still be readable, so a normal
 * load passes too, and only an undocumented exception, an altered file or a lost one fails. The
 * configuration test works in memory, while the others rewrite one file on disk per draw and
 * therefore sample on a single thread.
 */
using CsCheck;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Configs;
using Ostrivel.Game.Tests.Fuzz.Support;
using Ostrivel.Game.Tests.Savegames.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Fuzz;

/// <summary>
/// Broken configuration, consent, preferences and savegame files: only the reader's documented error
/// comes out, it names the file, and nothing good is written over or lost.
/// </summary>
[Collection(SavegameLogCollection.Name)]
public sealed class FileReaderFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets an empty folder of its own,
    /// which Dispose removes with everything in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-fuzz-").FullName;

    public FileReaderFuzzTests(LogCaptureFixture logs) => logs.Log.Clear();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> ConfigNames => [.. ShippedConfigs.Names];

    [Theory]
    [MemberData(nameof(ConfigNames))]
    public void Each_configuration_file_gives_only_its_file_error_naming_the_file(string name)
    {
        var file = ConfigAssetLoader.FileOf(name);
        var files = ShippedConfigs.Copy();
        Mutations.Of(files[file]).Sample(text =>
        {
            // Each draw copies the whole set and swaps in one broken text, so a failure can come
            // only from that file. The shared dictionary is just read, which lets the draws run in
            // parallel.
            var broken = new Dictionary<string, string>(files) { [file] = text };
            try
            {
                Assert.NotNull(ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(broken)), name));
            }
            catch (ConfigFileException e)
            {
                Assert.StartsWith($"Config file '{file}': ", e.Message, StringComparison.Ordinal);
            }
        }, seed: Mutations.SeedA, iter: 150);
    }

    [Fact]
    public void The_consent_file_gives_only_its_store_error_naming_the_file()
    {
        var store = new ConsentStore(_folder);
        store.Save([new ServiceConsent("AppLovin", true), new ServiceConsent("Singular", false)]);
        var valid = File.ReadAllText(store.FilePath);
        Mutations.Of(valid).Sample(text =>
        {
            File.WriteAllText(store.FilePath, text);
            try
            {
                Assert.NotNull(store.Load());
            }
            catch (ConsentStoreException e)
            {
                Assert.StartsWith($"Consent file '{store.FilePath}' ", e.Message, StringComparison.Ordinal);
            }

            // Checked after a load and after a refusal alike: reading must not rewrite the file.
            Assert.Equal(text, File.ReadAllText(store.FilePath));
        }, seed: Mutations.SeedA, iter: 400, threads: 1);
    }

    [Fact]
    public void A_broken_preferences_file_never_stops_the_game_and_is_kept_byte_for_byte()
    {
        var path = Path.Combine(_folder, "preferences.json");
        Mutations.Of("{\n  \"sound\": 1,\n  \"vibration\": 0\n}").Sample(text =>
        {
            // The pattern matches both the file and its set-aside copy, so nothing from the
            // previous draw can satisfy the checks below.
            foreach (var kept in Directory.GetFiles(_folder, "preferences.json*"))
            {
                File.Delete(kept);
            }

            File.WriteAllText(path, text);
            var preferences = new Preferences(path);
            // Whether the file is still in place tells which way the constructor went: accepted
            // and untouched, or moved aside under BrokenSuffix.
            if (File.Exists(path))
            {
                Assert.Equal(text, File.ReadAllText(path));
            }
            else
            {
                Assert.Equal(text, File.ReadAllText(path + Preferences.BrokenSuffix));
                // The undamaged text sets sound to 1, so 0 shows that a refused file leaves no
                // value behind.
                Assert.Equal(0, preferences.GetInt("sound"));
            }
        }, seed: Mutations.SeedA, iter: 400, threads: 1);
    }

    [Fact]
    public void A_broken_main_savegame_falls_back_to_the_backup_and_is_kept_byte_for_byte()
    {
        using var folder = new SavegameFolder();
        var good = folder.NewSavegame();
        ((OstrivelSavegame)good.Data.GameSavegame).CoinSavegame.Coins = 555;
        folder.WriteBackup(good);
        var backupText = File.ReadAllText(folder.BackupFile);
        // The backup holds 555 coins and the main file 111, so the coin count tells which of them
        // was loaded.
        var saved = folder.NewSavegame();
        ((OstrivelSavegame)saved.Data.GameSavegame).CoinSavegame.Coins = 111;
        var valid = folder.Services.Serializer.Serialize(saved).Data;

        Mutations.Of(valid).Sample(text =>
        {
            // Copies kept by earlier draws must go, or Assert.Single below would count them as
            // well.
            foreach (var kept in folder.AsideFiles())
            {
                File.Delete(kept);
            }

            File.WriteAllText(folder.MainFile, text);
            var loaded = folder.Load();

            // The backup must stay as it was whichever file the load used.
            Assert.Equal(backupText, File.ReadAllText(folder.BackupFile));
            if (loaded.Origin == SavegameOrigin.MainFile)
            {
                Assert.Equal(text, File.ReadAllText(folder.MainFile));
                return;
            }

            Assert.Equal(SavegameOrigin.BackupFile, loaded.Origin);
            Assert.Equal(555, ((OstrivelSavegame)loaded.Savegame.Data.GameSavegame).CoinSavegame.Coins);
            Assert.Equal(text, File.ReadAllText(Assert.Single(folder.AsideFiles())));
        }, seed: Mutations.SeedB, iter: 500, threads: 1);
    }
}
