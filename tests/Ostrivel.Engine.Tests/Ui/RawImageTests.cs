/*
 * Checks through the host's draw counts that a visible RawImage costs one quad and a fully
 * transparent one costs none.
 */
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine.Tests.Ui;

public sealed class RawImageTests
{
    [Fact]
    public void A_raw_image_draws_one_quad_and_none_when_transparent()
    {
        using var host = new HeadlessHost();
        var canvas = host.Engine.Scene.Add(new Canvas("Canvas"));
        var node = new RectNode("Cell");
        canvas.AddChild(node);
        var image = node.AddComponent<RawImage>();
        image.UvRect = new Rect(0.5f, 0.25f, 0.25f, 0.25f);

        host.RunFrame();
        var drawn = host.DrawCounts.Quads;
        Assert.True(drawn >= 1);

        image.Color = image.Color.WithAlpha(0f);
        host.RunFrame();
        // DrawCounts adds up over frames, so subtracting the first total leaves the second frame's
        // quads, which must be one fewer.
        Assert.Equal(drawn - 1, host.DrawCounts.Quads - drawn);
    }
}
