/*
 * Turns the command line into a dictionary, looking one argument ahead to tell a pair from a bare
 * flag.
 */
namespace Ostrivel.PuzzleSearch;

public static class Options
{
    /// <summary>"--name value" pairs; a bare "--flag" maps to "true".</summary>
    public static Dictionary<string, string> Parse(string[] args)
    {
        var options = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new ArgumentException($"Unexpected argument '{args[i]}'");
            }

            var name = args[i][2..];
            // ++i consumes the value so the loop skips it; a repeated name keeps its last value.
            options[name] = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "true";
        }
        return options;
    }
}
