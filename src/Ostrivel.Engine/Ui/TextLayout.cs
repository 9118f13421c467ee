/*
 * Places styled characters into positioned runs that Text draws and hit-tests. Build measures the
 * characters, lets BreakLines cut them into lines, then aligns each line in the box and has
 * AddRuns split it where the style changes. The advances and line ranges are scratch lists shared
 * by these steps and refilled on each Build, so the steps must run in that order. Text decides
 * when a rebuild is needed.
 */
namespace Ostrivel.Engine.Ui;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>Glyphs of one line that share a style, placed in the text's local frame (origin top-left, y down).</summary>
internal sealed class TextRun
{
    public int[] Codepoints = [];
    /// <summary>
    /// Left edge of each glyph, parallel to Codepoints. AddRuns never makes an empty run, so Text
    /// can read the first entry as the run's left edge.
    /// </summary>
    public float[] Xs = [];
    public float Top;
    public float Width;
    public Color? Color;
    public int Link = -1;
    public int Sprite = -1;
}

/// <summary>A laid-out rich text: kept until the text, its size or its box changes, so drawing it costs no work.</summary>
internal sealed class TextLayout
{
    private readonly List<float> _advances = [];
    /// <summary>
    /// End is exclusive and already excludes trailing spaces.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public List<TextRun> Runs { get; } = [];
    public float LineHeight { get; private set; }

    public void Build(List<StyledChar> chars, float boxWidth, float boxHeight, float fontSize, TextAlign align,
        TextVerticalAlign verticalAlign, bool wrap, ITextMeasurer measurer)
    {
        Runs.Clear();
        _advances.Clear();
        _lines.Clear();
        LineHeight = fontSize * measurer.LineHeight;
        foreach (var c in chars)
        {
            // A sprite is drawn one font size wide after a gap of 0.05, so 1.1 leaves the same gap
            // on both sides.
            _advances.Add(c.Sprite >= 0 ? fontSize * 1.1f : c.Codepoint == '\n' ? 0f : measurer.Advance(c.Codepoint, fontSize));
        }

        BreakLines(chars, boxWidth, wrap);

        var total = _lines.Count * LineHeight;
        // Two lines of height 40 in a box 100 high start at 10 when centred; text taller than the
        // box gets a negative top and sticks out at both ends.
        var top = verticalAlign switch
        {
            TextVerticalAlign.Top => 0f,
            TextVerticalAlign.Middle => (boxHeight - total) * 0.5f,
            _ => boxHeight - total,
        };
        foreach (var (start, end, width) in _lines)
        {
            var x = align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Center => (boxWidth - width) * 0.5f,
                _ => boxWidth - width,
            };
            AddRuns(chars, start, end, x, top);
            top += LineHeight;
        }
    }

    /// <summary>
    /// With advances of 10 and a box of 35, "a bcd" breaks at "c": the line "a" is stored, and x
    /// restarts at 10 for the "b" carried over. "abcd" has no space, so it is cut before "d".
    /// </summary>
    private void BreakLines(List<StyledChar> chars, float boxWidth, bool wrap)
    {
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].Codepoint;
            if (c == '\n' && chars[i].Sprite < 0)
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                x = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = _advances[i];
            // Requiring i > lineStart gives a character wider than the box its own line instead of
            // an empty one before it. An overflowing space does not break, as AddLine trims it if
            // it ends the line.
            if (wrap && boxWidth > 0f && x + advance > boxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                    x = 0f;
                    for (var k = lineStart; k < i; k++)
                    {
                        x += _advances[k];
                    }
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                    x = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ' && chars[i].Sprite < 0)
            {
                lastSpace = i;
            }

            x += advance;
        }
        // Runs even for empty text or after a final newline, so such a blank line still counts
        // towards the height.
        AddLine(lineStart, chars.Count);

        void AddLine(int start, int end)
        {
            // Trailing spaces are left out of the width so that centred and right-aligned lines
            // line up by their visible glyphs.
            var trimmed = end;
            while (trimmed > start && chars[trimmed - 1].Codepoint == ' ' && chars[trimmed - 1].Sprite < 0)
            {
                trimmed--;
            }

            var width = 0f;
            for (var k = start; k < trimmed; k++)
            {
                width += _advances[k];
            }

            _lines.Add((start, trimmed, width));
        }
    }

    private void AddRuns(List<StyledChar> chars, int start, int end, float x, float top)
    {
        if (start >= end)
        {
            return;
        }

        var runStart = start;
        // Going up to end itself closes the last run. A sprite never joins a neighbour, because a
        // run holds one sprite index.
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && chars[i].Sprite < 0 && chars[runStart].Sprite < 0 && SameStyle(chars[i], chars[runStart]))
            {
                continue;
            }

            x = AddRun(chars, runStart, i, x, top);
            runStart = i;
        }
    }

    /// <summary>
    /// Returns the x after the last glyph, where the line's next run begins.
    /// </summary>
    private float AddRun(List<StyledChar> chars, int start, int end, float x, float top)
    {
        var count = end - start;
        var run = new TextRun
        {
            Codepoints = new int[count],
            Xs = new float[count],
            Top = top,
            Color = chars[start].Color,
            Link = chars[start].Link,
            Sprite = chars[start].Sprite,
        };
        var left = x;
        for (var k = 0; k < count; k++)
        {
            run.Codepoints[k] = chars[start + k].Codepoint;
            run.Xs[k] = x;
            x += _advances[start + k];
        }
        run.Width = x - left;
        Runs.Add(run);
        return x;
    }

    private static bool SameStyle(StyledChar a, StyledChar b) => a.Color == b.Color && a.Link == b.Link;
}
