using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>Every text and icon of every screen reads on what it stands on: a contrast of at least 4.5 to 1.</summary>
[Collection(PlayCollection.Name)]
public sealed class ContrastTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 21f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 3.98f)]
    public void The_ratio_runs_from_one_for_equal_colours_to_twenty_one_for_black_on_white(float r1, float g1, float b1, float r2, float g2, float b2, float ratio)
    {
        Assert.Equal(ratio, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
        Assert.Equal(ratio, Contrast.Ratio(new Color(r2, g2, b2), new Color(r1, g1, b1)), 2);
    }

    [Fact]
    public void Every_label_and_icon_of_every_template_reads_on_the_surface_under_it()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var templates = play.Host.Engine.Templates;
        var checkedCount = 0;
        var failures = new List<string>();
        foreach (var name in templates.Names)
        {
            foreach (var (node, colour) in Marks(templates.Build(name)!))
            {
                if (Surface(node) is not { } surface)
                {
                    continue; // it stands on the board's backdrop, not on a surface of its own
                }

                checkedCount++;
                var ratio = Contrast.Ratio(Contrast.Over(colour, surface), surface);
                if (ratio < Contrast.Minimum)
                {
                    failures.Add($"{name}: {Path(node)} {ratio:0.00}");
                }
            }
        }

        Assert.True(checkedCount > 100, $"only {checkedCount} marks were found on surfaces");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Texts whose colour is chosen while the game runs, against the surfaces they are shown on.</summary>
    [Fact]
    public void The_event_texts_coloured_at_run_time_read_on_their_pills()
    {
        Assert.True(Contrast.Ratio(EventExtensions.DefaultColor, UiLook.LightPill) >= Contrast.Minimum, "Congratulations");
        Assert.True(Contrast.Ratio(EventExtensions.RemainingTimeActiveColor, UiLook.LightPill) >= Contrast.Minimum, "Event has ended! and the running countdown");
        Assert.True(Contrast.Ratio(EventExtensions.RemainingTimeUpcomingColor, UiLook.Panel) >= Contrast.Minimum, "the announced countdown");
        Assert.True(Contrast.Ratio(Color.White, EventExtensions.RemainingTimeActiveColor) >= Contrast.Minimum, "the countdown bubble");
    }

    /// <summary>The fill of every text and the tint of every icon, with the node it is drawn on.</summary>
    private static IEnumerable<(Node Node, Color Colour)> Marks(Node root)
    {
        foreach (var node in Descendants(root))
        {
            if (node.Name == "Outline")
            {
                continue; // a label's outline copies sit behind its fill
            }

            if (node.GetComponent<Text>() is { } text && text.Color.A > 0f)
            {
                yield return (node, text.Color);
            }

            if (node.GetComponent<IconImage>() is not null && node.GetComponent<Image>() is { } icon && icon.Color.A > 0f)
            {
                yield return (node, icon.Color);
            }
        }
    }

    /// <summary>The colour under a node: the images of its ancestors laid over each other down from the first opaque one; null when none is opaque.</summary>
    private static Color? Surface(Node node)
    {
        var layers = new List<Color>();
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<Image>() is not { } image || image.Color.A <= 0f || parent.GetComponent<IconImage>() is not null)
            {
                continue;
            }

            if (image.Color.A >= 1f)
            {
                var surface = image.Color;
                for (var i = layers.Count - 1; i >= 0; i--)
                {
                    surface = Contrast.Over(layers[i], surface);
                }

                return surface;
            }

            layers.Add(image.Color);
        }

        return null;
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }
}
