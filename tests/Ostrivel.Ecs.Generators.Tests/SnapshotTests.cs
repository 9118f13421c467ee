/*
 * Compares the generator's full output for two fixture sources with text files checked in beside
 * the tests. Both snapshot tests go through AssertMatchesSnapshot, which runs the harness,
 * requires a clean result, rewrites the files if asked to, and then compares names and contents. A
 * separate test reads the lookup class directly to pin the component numbering.
 */
namespace Ostrivel.Ecs.Generators.Tests;

public sealed class SnapshotTests
{
    /// <summary>
    /// A small model with one case of each kind: a component in two contexts, a unique one with an
    /// event, and one with a cleanup mode and a primary index.
    /// </summary>
    private const string Source = """
        using Ostrivel.Ecs;
        using Ostrivel.Ecs.Attributes;

        [EntityContext(IsDefault = true)]
        public sealed class GameAttribute() : ContextAttribute("Game");

        [EntityContext]
        public sealed class UiAttribute() : ContextAttribute("Ui");

        [Game, Ui]
        public sealed class PooledComponent : IComponent;

        [Unique]
        [Event(EventTarget.Any)]
        public sealed class CoinsComponent : IComponent
        {
            public int Value;
        }

        [Cleanup(CleanupMode.DestroyEntity)]
        public sealed class PointerUpComponent : IComponent
        {
            [PrimaryEntityIndex]
            public int Value;
        }
        """;

    // The loading code targets the game's content seam; these stand-ins give it the same shape.
    private const string ConfigSource = """
        using System;
        using Ostrivel.Ecs;
        using Ostrivel.Ecs.Attributes;

        [EntityContext(IsDefault = true)]
        public sealed class GameAttribute() : ContextAttribute("Game");

        namespace Ostrivel.Game.Framework.AssetLoading
        {
            public interface IContentSource;

            public sealed class ContentFolder : IContentSource
            {
                public static ContentFolder NextToBinaries() => new();
            }

            public sealed class ConfigChecks;

            public sealed class ConfigFileException : Exception;

            public sealed class ConfigAssetLoader(IContentSource content)
            {
                public IContentSource Content { get; } = content;

                public TAsset? Load<TAsset>(string assetName, Action<TAsset, ConfigChecks>? check = null)
                    where TAsset : class => null;
            }
        }

        namespace Ostrivel.Game.Zoom
        {
            // Declared with the lower order but the later name: the table follows the order.
            [Config(typeof(ScriptableZoomConfig), Checks = typeof(ZoomConfigRules), Order = 1)]
            public interface IZoomConfig
            {
                float MaxZoom { get; }
            }

            public sealed class ScriptableZoomConfig : IZoomConfig
            {
                public float MaxZoom => 2;
            }

            public static class ZoomConfigRules
            {
                public static void Check(IZoomConfig config, Ostrivel.Game.Framework.AssetLoading.ConfigChecks checks)
                {
                }
            }

            [Config(typeof(ScriptableAudioConfig), Order = 2)]
            internal interface IAudioConfig
            {
                float Volume { get; }
            }

            internal sealed class ScriptableAudioConfig : IAudioConfig
            {
                public float Volume => 1;
            }
        }
        """;

    /// <summary>
    /// The empty prefix lets every generated file through, so a new output file fails the test
    /// until its snapshot is added.
    /// </summary>
    [Fact]
    public void Small_model_generates_the_expected_text() => AssertMatchesSnapshot("Small", Source, string.Empty);

    /// <summary>
    /// Compares just the files under Configs/. The prefix is cut from their names, so the snapshot
    /// folder doesn't repeat it.
    /// </summary>
    [Fact]
    public void Configurations_generate_the_expected_text() => AssertMatchesSnapshot("Configs", ConfigSource, "Configs/");

    [Fact]
    public void Configuration_components_join_the_default_context_in_name_order()
    {
        // Zoom is declared first and has the lower Order, yet Audio gets index 0: component
        // numbers follow the name, while Order affects the configuration table.
        var result = GeneratorHarness.Run(ConfigSource);
        var game = result.Sources.Single(s => s.HintName == "Game/GameComponentsLookup.g.cs").SourceText.ToString();

        Assert.Contains("public const int AudioConfig = 0;", game);
        Assert.Contains("public const int ZoomConfig = 1;", game);
    }

    /// <summary>Compares the generated files whose names start with <paramref name="prefix"/> with the checked-in ones.</summary>
    private static void AssertMatchesSnapshot(string name, string source, string prefix)
    {
        var result = GeneratorHarness.Run(source);
        // Both checks come before the rewrite below, so output that was reported on or doesn't
        // compile can't become a snapshot.
        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileErrors);

        // The folder is found from this source file's path as recorded at compile time, so updates
        // land in the source tree and not beside the binaries.
        var folder = Path.Combine(GeneratorHarness.SnapshotFolder(), name);
        var generated = result.Sources
            .Select(s => (Hint: s.HintName.Replace('\\', '/'), Text: s.SourceText.ToString()))
            .Where(s => s.Hint.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(s => s.Hint[prefix.Length..], s => s.Text);
        if (Environment.GetEnvironmentVariable("UPDATE_SNAPSHOTS") == "1")
        {
            if (Directory.Exists(folder))
            {
                // Clearing the folder first removes snapshots of files that are no longer
                // generated, which would otherwise fail the name comparison.
                Directory.Delete(folder, true);
            }

            foreach (var (hint, text) in generated)
            {
                var path = Path.Combine(folder, hint + ".txt");
                // Hint names can contain folders, as in Game/GameComponentsLookup.g.cs, so the
                // parent folder has to exist before the write.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
            }
        }

        // Undoes the naming used when writing: the path is made relative, slashes are unified and
        // the four characters of .txt are cut. A missing folder throws here, so a new snapshot
        // must first be created in update mode.
        var expected = Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(folder, p).Replace('\\', '/')[..^4], File.ReadAllText);
        // Names are compared before contents, so a missing or extra file fails here and the lookup
        // below finds every key. Sorting removes any dependence on the order of files or outputs.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), generated.Keys.Order(StringComparer.Ordinal));
        foreach (var (hint, text) in expected)
        {
            // The comparison is exact, so a difference in line endings or trailing spaces also
            // fails.
            Assert.True(text == generated[hint], $"{hint} differs from its snapshot; run with UPDATE_SNAPSHOTS=1 and review the diff.\n{generated[hint]}");
        }
    }
}
