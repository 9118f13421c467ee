/*
 * Checks rich text from parsing through layout to link lookup. RichText.Parse turns a string into
 * styled characters and link ids, and TextLayout breaks such characters into placed runs; the
 * first test goes through a Text component on a canvas instead. Fixed glyph widths let the
 * expected positions be worked out by hand.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine.Tests.Ui;

public sealed class TextTests
{
    [Fact]
    public void Colour_and_link_tags_style_runs_and_the_link_is_found_under_the_pointer()
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { Width = 1080, Height = 1920 });
        var canvas = host.Engine.Scene.Add(new Canvas());
        var node = new RectNode("Label").Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(1080f, 100f));
        canvas.AddChild(node);
        var text = node.AddComponent(new Text
        {
            Value = "Mate in <color=#FFD54F>3</color> <link=\"https://example.org/a\">more</link>",
            FontSize = 40f,
            Align = TextAlign.Left,
        });
        host.RunFrame();

        Assert.Equal(["https://example.org/a"], text.LinkIds);
        // The link starts after "Mate in 3 " in the fixed-pitch metrics of the headless host.
        var measurer = new FixedPitchMeasurer();
        var linkStart = 0f;
        foreach (var c in "Mate in 3 ")
        {
            linkStart += measurer.Advance(c, 40f);
        }

        // The label starts at the screen's top-left corner at scale 1, so the offset can be used
        // directly. The result is an index into LinkIds, or -1; y 150 misses because the label is
        // only 100 high.
        Assert.Equal(0, text.FindLinkAt(new Vector2(linkStart + 5f, 50f)));
        Assert.Equal(-1, text.FindLinkAt(new Vector2(linkStart - 5f, 50f)));
        Assert.Equal(-1, text.FindLinkAt(new Vector2(linkStart + 5f, 150f)));
        // Tags draw nothing: 14 glyphs, blanks included, and no other draws.
        Assert.Equal((0, 0, "Mate in 3 more".Length), host.DrawCounts);
    }

    [Theory]
    [InlineData("plain <notatag> text", 0)]
    [InlineData("<color=#112233>a</color><color=red>b</color>", 0)]
    [InlineData("<link=one>x</link> and <link='two'>y</link>", 2)]
    [InlineData("<b>bold</b> <sprite=0> coins", 0)]
    public void Unknown_tags_stay_as_text_and_links_are_counted(string value, int links)
    {
        var chars = new List<StyledChar>();
        var ids = new List<string>();
        RichText.Parse(value, chars, ids);

        Assert.Equal(links, ids.Count);
        // The theory passes only a link count, so further checks are picked by the content of the
        // string. An unknown tag must survive whole, with one styled character per source
        // character.
        if (value.StartsWith("plain"))
        {
            Assert.Equal(value.Length, chars.Count);
        }

        if (value.Contains("sprite"))
        {
            Assert.Contains(chars, c => c.Sprite == 0);
        }

        if (value.Contains("#112233"))
        {
            Assert.Equal(Color.FromBytes(0x11, 0x22, 0x33), chars[0].Color);
        }
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_its_box()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("one two three", chars, []);
        var layout = new TextLayout();
        // Each glyph 11 units, blanks 6: "one two" is 71 wide, "one two three" 132.
        layout.Build(chars, 80f, 200f, 20f, TextAlign.Left, TextVerticalAlign.Top, wrap: true, new FixedPitchMeasurer());

        var tops = layout.Runs.Select(r => r.Top).Distinct().ToList();
        // Runs on one line share a Top, so the distinct tops count the lines.
        Assert.Equal(2, tops.Count);
        // The blank at the break must not be carried into the second line.
        Assert.Equal("three", new string(layout.Runs.Last().Codepoints.Select(c => (char)c).ToArray()));
    }
}
