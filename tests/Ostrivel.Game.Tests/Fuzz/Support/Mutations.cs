/*
 * Produces damaged variants of a text for the fuzz tests. Of draws three numbers, and Apply turns
 * them into one change: the first picks the kind of damage, the second the place and the third a
 * detail such as a length or a replacement. Apply is a pure function of its arguments, so the same
 * numbers give the same variant. The helpers find places with simple patterns instead of a JSON
 * parser, so they also work on text that is not JSON, and each has a fallback when its pattern
 * finds nothing.
 */
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;

namespace Ostrivel.Game.Tests.Fuzz.Support;

/// <summary>
/// Broken variants of a valid input, as a player editing a file by hand or a damaged disk makes them:
/// truncation, flipped characters, wrong JSON types, huge and negative numbers, deep nesting, duplicate
/// keys, foreign type tags, nulls, lone surrogates and very long strings.
/// </summary>
public static partial class Mutations
{
    /// <summary>The fixed seeds the suite runs with, so a failure repeats.</summary>
    public const string SeedA = "0000000030Y1";
    public const string SeedB = "0000000061T2";

    /// <summary>
    /// The number of arms in Apply, counting the default one as 11. A new arm needs a higher count,
    /// or one kind is never drawn.
    /// </summary>
    private const int Kinds = 12;

    /// <summary>
    /// Also finds digits inside strings and keys, such as the 0 in Puzzle_0.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>
    /// Takes an escaped quote as part of the string, and matches keys as well as values.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringPattern();

    [GeneratedRegex(@":\s*")]
    private static partial Regex ValueStartPattern();

    /// <summary>Variants of <paramref name="valid"/>; each draw picks one kind of damage and where it lands.</summary>
    public static Gen<string> Of(string valid) =>
        Gen.Select(Gen.Int[0, Kinds - 1], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue])
            .Select((kind, at, what) => Apply(valid, kind, at, what));

    /// <summary>
    /// Both at and what must not be negative, because they are reduced by remainder to an index or
    /// a length. Kind 0 can cut to nothing or, when the remainder equals the length, keep the whole
    /// text. Kind 3 turns 5 into -5 but leaves -5 as it is, and uses -2147483648 when what is a
    /// multiple of 5.
    /// </summary>
    public static string Apply(string text, int kind, int at, int what) => kind switch
    {
        0 => text[..(at % (text.Length + 1))],
        1 => FlipCharacter(text, at, what),
        2 => ReplaceMatch(text, NumberPattern(), at, _ => "99999999999999999999"),
        3 => ReplaceMatch(text, NumberPattern(), at, m => "-" + (what % 5 == 0 ? "2147483648" : m.Value.TrimStart('-'))),
        4 => ReplaceMatch(text, NumberPattern(), at, _ => (what % 4) switch { 0 => "\"text\"", 1 => "[]", 2 => "{}", _ => "true" }),
        5 => new string('[', 1000 + what % 5000) + text + new string(']', 1000 + what % 5000),
        6 => DuplicateFirstMember(text, at),
        7 => InsertAfterBrace(text, at, "\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\","),
        8 => ReplaceValue(text, at, "null"),
        9 => ReplaceMatch(text, StringPattern(), at, _ => "\"\\ud800\""),
        10 => ReplaceMatch(text, StringPattern(), at, _ => "\"" + new string('x', 100_000 + what % 1000) + "\""),
        _ => ReplaceValue(text, at, (what % 3) switch { 0 => "\"\"", 1 => "{}", _ => "[null]" }),
    };

    private static string FlipCharacter(string text, int at, int what)
    {
        if (text.Length == 0)
        {
            return "\u0001";
        }

        var builder = new StringBuilder(text);
        var index = at % text.Length;
        // Flips one of the low seven bits, so the character always changes and ASCII stays ASCII.
        // For example 0 becomes 1 with bit 0 and p with bit 6.
        builder[index] = (char)(builder[index] ^ (1 << (what % 7)));
        return builder.ToString();
    }

    private static string ReplaceMatch(string text, Regex pattern, int at, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            // With nothing to replace, a stray quote still makes the text differ from the valid
            // one.
            return text + "\"";
        }

        var match = matches[at % matches.Count];
        return text[..match.Index] + replacement(match) + text[(match.Index + match.Length)..];
    }

    // Replaces whatever follows a colon up to the next comma or closing brace: a member's value.
    private static string ReplaceValue(string text, int at, string value)
    {
        var matches = ValueStartPattern().Matches(text);
        if (matches.Count == 0)
        {
            return value;
        }

        var start = matches[at % matches.Count];
        var from = start.Index + start.Length;
        var end = from;
        var depth = 0;
        // Depth keeps commas inside a nested value from ending it: in {"a": [1,2], "b": 3} the
        // first value ends after the closing square bracket, not after the 1.
        for (; end < text.Length; end++)
        {
            var c = text[end];
            if (c is '{' or '[')
            {
                depth++;
            }
            else if (c is '}' or ']')
            {
                // A closing bracket at depth 0 belongs to the enclosing object or array, so it is
                // left in the text.
                if (depth == 0)
                {
                    break;
                }

                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                break;
            }
        }

        return text[..from] + value + text[end..];
    }

    private static string DuplicateFirstMember(string text, int at)
    {
        var braces = Enumerable.Range(0, text.Length).Where(i => text[i] == '{').ToList();
        if (braces.Count == 0)
        {
            return text + text;
        }

        var open = braces[at % braces.Count];
        var member = StringPattern().Match(text, open);
        if (!member.Success)
        {
            return text;
        }

        // The copy gets the value 0 and goes in front of the original: {"a": 1, "b": 2} becomes
        // {"a": 0,"a": 1, "b": 2}. Setting the value first makes the next comma or brace a sure
        // end of the copied member.
        var copy = ReplaceValue(text[member.Index..], 0, "0");
        var end = copy.IndexOfAny([',', '}']);
        return end < 0 ? text : text[..(open + 1)] + copy[..end] + "," + text[(open + 1)..];
    }

    private static string InsertAfterBrace(string text, int at, string insert)
    {
        var braces = Enumerable.Range(0, text.Length).Where(i => text[i] == '{').ToList();
        if (braces.Count == 0)
        {
            return insert + text;
        }

        // The insert goes before the first member of the chosen object, which is why the inserted
        // text brings its own trailing comma.
        var open = braces[at % braces.Count];
        return text[..(open + 1)] + insert + text[(open + 1)..];
    }
}
