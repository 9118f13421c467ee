namespace Ostrivel.Ecs.Generators.Tests;

public sealed class SnapshotTests
{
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

    [Fact]
    public void Small_model_generates_the_expected_text()
    {
        var result = GeneratorHarness.Run(Source);
        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileErrors);

        var folder = Path.Combine(GeneratorHarness.SnapshotFolder(), "Small");
        var generated = result.Sources.ToDictionary(s => s.HintName.Replace('\\', '/'), s => s.SourceText.ToString());
        if (Environment.GetEnvironmentVariable("UPDATE_SNAPSHOTS") == "1")
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }

            foreach (var (hint, text) in generated)
            {
                var path = Path.Combine(folder, hint + ".txt");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
            }
        }

        var expected = Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(folder, p).Replace('\\', '/')[..^4], File.ReadAllText);
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), generated.Keys.Order(StringComparer.Ordinal));
        foreach (var (hint, text) in expected)
        {
            Assert.True(text == generated[hint], $"{hint} differs from its snapshot; run with UPDATE_SNAPSHOTS=1 and review the diff.\n{generated[hint]}");
        }
    }
}
