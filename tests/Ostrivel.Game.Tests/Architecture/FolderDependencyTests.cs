namespace Ostrivel.Game.Tests.Architecture;

/// <summary>
/// The game project's folders depend one way: the composition root imports the features and nothing
/// imports it, the framework never imports the game, and no folders import each other round a cycle
/// except through the imports named here. The list may only get shorter: an entry that no longer
/// closes a cycle fails too, so it is taken out when the code stops needing it.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string CompositionRoot = "framework/App";

    /// <summary>The imports that still close a cycle, each with why it stays.</summary>
    private static readonly Dictionary<(string From, string To), string> AllowedCycles = new()
    {
        [("Services", "framework/Ads")] =
            "the services record carries the ad service a test or the entry hands in, and the ad service speaks the ad configuration's language, which framework/Ads owns",
        [("Services", "game/Level")] =
            "the services record carries the level store, whose answers are the level records of game/Level",
        [("game/Level", "game/EventPack")] =
            "the savegame's value ranges take the event numbers the calendar can reach from the event calendar",
    };

    /// <summary>The framework folders that still import a game folder, each with why.</summary>
    private static readonly Dictionary<(string From, string To), string> AllowedGameImports = new()
    {
        [("framework/Cheats", "game/Moves")] =
            "the level cheat keys end a level as won or lost, which needs the game's lose conditions",
    };

    private static readonly FolderGraph Graph = FolderGraph.Read(Path.Combine(RepositoryRoot(), "src", "Ostrivel.Game"));

    [Fact]
    public void No_folders_import_each_other_round_a_cycle_beyond_the_allowed_imports()
    {
        var cycles = Graph.Cycles(AllowedCycles.Keys.ToHashSet());
        Assert.True(cycles.Count == 0, "Import cycles: " + string.Join("; ", cycles.Select(cycle => string.Join(" <-> ", cycle))));
    }

    [Fact]
    public void Every_allowed_import_still_closes_a_cycle()
    {
        var stale = AllowedCycles.Keys
            .Where(edge => Graph.Cycles(AllowedCycles.Keys.Where(other => other != edge).ToHashSet()).Count == 0)
            .ToList();
        Assert.True(stale.Count == 0, "Take these off the allow-list: " + string.Join(", ", stale.Select(edge => $"{edge.From} -> {edge.To}")));
    }

    [Fact]
    public void The_framework_never_imports_the_game_and_nothing_imports_the_composition_root()
    {
        var wrong = Graph.Edges
            .Where(edge => (edge.From.StartsWith("framework/", StringComparison.Ordinal) && edge.From != CompositionRoot && edge.To.StartsWith("game/", StringComparison.Ordinal)
                    && !AllowedGameImports.ContainsKey(edge))
                || edge.To == CompositionRoot)
            .Select(edge => $"{edge.From} -> {edge.To} ({string.Join(", ", Graph.Imports[edge.From][edge.To])})")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_allowed_game_import_is_still_made()
    {
        var stale = AllowedGameImports.Keys.Where(edge => !Graph.Edges.Contains(edge)).ToList();
        Assert.True(stale.Count == 0, "Take these off the allow-list: " + string.Join(", ", stale.Select(edge => $"{edge.From} -> {edge.To}")));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(System.AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ostrivel.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no repository above the test binaries");
    }
}
