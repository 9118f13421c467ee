/*
 * Turns tagged text into a flat list of characters, each carrying the colour, link index and
 * sprite index in force where it stood. Parse walks the string and hands whatever lies between
 * angle brackets to TryApplyTag, which either updates the running style or refuses, leaving the
 * bracket as plain text. Colours nest through a stack, while a single link is current at a time.
 * Text owns both lists and passes the characters on to TextLayout; a link index leads back to its
 * identifier in the links list.
 */
using System.Text;

namespace Ostrivel.Engine.Ui;

/// <summary>One character (or inline sprite) of a rich text with the style its tags gave it.</summary>
internal readonly record struct StyledChar(int Codepoint, Color? Color, int Link, int Sprite);

/// <summary>
/// Reads the rich-text tags the game writes: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;link="id"&gt;,
/// &lt;sprite=N [color=#..]&gt;; &lt;b&gt;, &lt;i&gt; and &lt;u&gt; are accepted and ignored. Anything else that
/// looks like a tag stays in the text as written.
/// </summary>
internal static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1f, 0f, 0f), ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f), ["yellow"] = new(1f, 0.92f, 0.016f), ["orange"] = new(1f, 0.5f, 0f),
        ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>
    /// Both lists are emptied first, so a caller can reuse them. A colour or link left open runs to
    /// the end of the text.
    /// </summary>
    public static void Parse(string text, List<StyledChar> output, List<string> links)
    {
        output.Clear();
        links.Clear();
        var colors = new Stack<Color>();
        var link = -1;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // With no closing bracket this is -1 and the tag is not tried. A refused tag emits
                // just its opening bracket, and scanning resumes at the next character.
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), colors, ref link, links, output))
                {
                    i = close + 1;
                    continue;
                }
            }
            var rune = Rune.GetRuneAt(text, i);
            output.Add(new StyledChar(rune.Value, colors.Count > 0 ? colors.Peek() : null, link, -1));
            i += rune.Utf16SequenceLength;
        }
    }

    /// <summary>
    /// A refusal happens before the stack, link or lists are touched, so the text kept as written
    /// does not alter the style around it.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, ref int link, List<string> links, List<StyledChar> output)
    {
        if (tag is "b" or "/b" or "i" or "/i" or "u" or "/u")
        {
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                colors.Pop();
            }

            return true;
        }
        if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase))
        {
            link = -1;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(Unquote(tag[6..]), out var color))
            {
                return false;
            }

            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase))
        {
            // A repeated identifier gets a new entry, so two links with the same id still have
            // different indices.
            links.Add(Unquote(tag[5..]).ToString());
            link = links.Count - 1;
            return true;
        }
        if (tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            // For "sprite=3 color=red" the index text is "3" and the attribute is "color=red",
            // which overrides the surrounding colour for this sprite alone.
            var rest = tag[7..];
            var space = rest.IndexOf(' ');
            var indexText = Unquote(space < 0 ? rest : rest[..space]);
            if (!int.TryParse(indexText, out var sprite) || sprite < 0)
            {
                return false;
            }

            Color? tint = colors.Count > 0 ? colors.Peek() : null;
            if (space >= 0)
            {
                var attribute = rest[(space + 1)..].Trim();
                if (!attribute.StartsWith("color=", StringComparison.OrdinalIgnoreCase) || !TryParseColor(Unquote(attribute[6..]), out var spriteColor))
                {
                    return false;
                }

                tint = spriteColor;
            }
            // A sprite's codepoint is 0, so layout has to test Sprite to recognise it.
            output.Add(new StyledChar(0, tint, link, sprite));
            return true;
        }
        return false;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith("#"))
        {
            return Color.TryParseHex(value, out color);
        }

        return Named.TryGetValue(value.ToString(), out color);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }

        return value;
    }
}
