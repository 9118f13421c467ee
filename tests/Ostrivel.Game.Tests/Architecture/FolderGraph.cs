using System.Text.RegularExpressions;

namespace Ostrivel.Game.Tests.Architecture;

/// <summary>
/// The folders of the game project and which folders each one's <c>using Ostrivel.Game.*</c> lines
/// import. A folder is <c>framework/X</c> or <c>game/X</c> with everything below it, or a top-level
/// folder such as <c>Services</c>. A namespace belongs to the folders whose files declare it; a file
/// that only adds a part to a partial type declared elsewhere does not make its folder an owner.
/// </summary>
public sealed partial class FolderGraph
{
    private FolderGraph(Dictionary<string, Dictionary<string, List<string>>> imports) => Imports = imports;

    /// <summary>Folder to imported folder to the files whose usings import it.</summary>
    public Dictionary<string, Dictionary<string, List<string>>> Imports { get; }

    public IEnumerable<(string From, string To)> Edges => Imports.SelectMany(from => from.Value.Keys.Select(to => (from.Key, to)));

    public static FolderGraph Read(string projectFolder)
    {
        var files = Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectFolder, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(path => (Path: path, Folder: FolderOf(path), Text: File.ReadAllText(Path.Combine(projectFolder, path))))
            .ToList();

        var owners = new Dictionary<string, HashSet<string>>();
        var partialOwners = new Dictionary<string, HashSet<string>>();
        foreach (var file in files)
        {
            if (NamespaceLine().Match(file.Text) is { Success: true } match)
            {
                var table = PartialLine().IsMatch(file.Text) ? partialOwners : owners;
                (table.TryGetValue(match.Groups[1].Value, out var set) ? set : table[match.Groups[1].Value] = []).Add(file.Folder);
            }
        }

        var imports = new Dictionary<string, Dictionary<string, List<string>>>();
        foreach (var file in files)
        {
            foreach (Match line in UsingLine().Matches(file.Text))
            {
                var ns = line.Groups[1].Value;
                var targets = owners.TryGetValue(ns, out var full) ? full : partialOwners.GetValueOrDefault(ns) ?? [];
                foreach (var target in targets.Where(target => target != file.Folder))
                {
                    var from = imports.TryGetValue(file.Folder, out var f) ? f : imports[file.Folder] = [];
                    (from.TryGetValue(target, out var list) ? list : from[target] = []).Add(file.Path);
                }
            }
        }

        return new FolderGraph(imports);
    }

    /// <summary>The groups of two or more folders that import each other round a cycle, leaving out the given edges.</summary>
    public List<List<string>> Cycles(ISet<(string From, string To)> leftOut)
    {
        var edges = Edges.Where(edge => !leftOut.Contains(edge)).ToLookup(edge => edge.From, edge => edge.To);
        var nodes = Edges.SelectMany(edge => new[] { edge.From, edge.To }).Distinct().Order(StringComparer.Ordinal).ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var cycles = new List<List<string>>();

        void Visit(string node)
        {
            index[node] = low[node] = index.Count;
            stack.Push(node);
            foreach (var next in edges[node])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (stack.Contains(next))
                {
                    low[node] = Math.Min(low[node], index[next]);
                }
            }

            if (low[node] == index[node])
            {
                var group = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    group.Add(member);
                }
                while (member != node);
                if (group.Count > 1)
                {
                    cycles.Add([.. group.Order(StringComparer.Ordinal)]);
                }
            }
        }

        foreach (var node in nodes.Where(node => !index.ContainsKey(node)))
        {
            Visit(node);
        }

        return cycles;
    }

    private static string FolderOf(string path)
    {
        var parts = path.Split('/');
        return parts[0] is "framework" or "game" && parts.Length > 2 ? $"{parts[0]}/{parts[1]}" : parts.Length > 1 ? parts[0] : ".";
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\S.*\bpartial\b", RegexOptions.Multiline)]
    private static partial Regex PartialLine();

    [GeneratedRegex(@"^using\s+(Ostrivel\.Game[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
