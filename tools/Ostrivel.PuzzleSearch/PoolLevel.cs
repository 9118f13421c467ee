using System.Globalization;
using System.Text.RegularExpressions;

namespace Ostrivel.PuzzleSearch;

/// <summary>A proposed level as read back from a pool file: its rows and the measurements in its header.</summary>
public sealed partial record PoolLevel(bool PlayerWhite, int Moves, string Shape, char Key, double Difficulty, string[] Rows)
{
    [GeneratedRegex(@"^(?<colour>[WB]) Level \d+ Moves: (?<moves>\d+) shape=(?<shape>\w+) key=(?<key>\w) difficulty=(?<difficulty>[\d.]+)")]
    private static partial Regex HeaderPattern();

    public string Board => string.Join("\n", Rows);
    public int Tiles => Rows.Sum(r => r.Count(c => c != '.'));
    public int Pieces => Rows.Sum(r => r.Count(char.IsLetter));

    public static List<PoolLevel> ReadFile(string path)
    {
        var levels = new List<PoolLevel>();
        foreach (var part in File.ReadAllText(path).Split('#').Skip(1))
        {
            var lines = part.TrimEnd('\n').Split('\n');
            var header = HeaderPattern().Match(lines[0]);
            if (!header.Success)
            {
                throw new FormatException($"{path}: unexpected level header '{lines[0]}'");
            }

            levels.Add(new PoolLevel(
                header.Groups["colour"].Value == "W",
                int.Parse(header.Groups["moves"].Value, CultureInfo.InvariantCulture),
                header.Groups["shape"].Value,
                header.Groups["key"].Value[0],
                double.Parse(header.Groups["difficulty"].Value, CultureInfo.InvariantCulture),
                lines[1..]));
        }
        return levels;
    }

    /// <summary>
    /// The same puzzle with the player on the other colour: the player's pawns move up the board for
    /// either colour, so swapping every letter's case and the marking changes nothing but the look.
    /// </summary>
    public PoolLevel WithPlayerWhite(bool white) => white == PlayerWhite ? this : this with
    {
        PlayerWhite = white,
        Rows = [.. Rows.Select(r => new string([.. r.Select(c => char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c))]))],
    };

    public string ToText(int number) =>
        $"#{(PlayerWhite ? 'W' : 'B')} Level {number} Moves: {Moves} shape={Shape} key={Key} difficulty={Difficulty.ToString("0.00", CultureInfo.InvariantCulture)}\n{Board}\n";
}
