/*
 * Checks, on a headless 540 by 960 screen, where the ready-made switch and button put their parts
 * and which of two stacked canvases gets a click.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine.Tests.Ui;

public sealed class WidgetsTests : IDisposable
{
    private readonly HeadlessHost _host = new(options: new HeadlessOptions { Width = 540, Height = 960 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The knob is 64 wide in a track 80 high, so its inset is 8. Off, its centre is at 8 + 32 =
    /// 40; on, it is at 170 - 8 - 32 = 130, measured from the canvas's left edge.
    /// </summary>
    [Theory]
    [InlineData(false, 40f)]
    [InlineData(true, 130f)]
    public void A_switch_knob_sits_inset_at_the_end_of_its_track_for_its_state(bool on, float knobCentreX)
    {
        var canvas = Widgets.Canvas(_host.Engine, "Canvas");
        var toggle = Widgets.Switch(canvas, "Switch", new Vector2(170f, 80f), Color.White, Color.Black, on).Place(new Vector2(0f), Vector2.Zero, Vector2.Zero);
        _host.RunFrame();

        // In canvas units: the screen is half the reference size, so pixels are halved.
        var centre = _host.ScreenPointOf(toggle.Knob) * 2f;
        var track = _host.ScreenPointOf(toggle.Track) * 2f;
        Assert.Equal(knobCentreX, centre.X, 3);
        Assert.Equal(track.Y, centre.Y, 3);
        Assert.Equal(new Vector2(64f), toggle.Knob.Size);
    }

    [Fact]
    public void A_dialog_button_on_a_canvas_above_another_gets_the_click_and_its_caption_fills_it()
    {
        var below = Widgets.Canvas(_host.Engine, "Below");
        var belowClicks = 0;
        // This button fills its canvas, so it lies under the click point too, and its count
        // staying 0 shows that the click did not go through.
        Widgets.Button(below, "Under", "Under", Color.White, () => belowClicks++).FillParent();
        var above = Widgets.Canvas(_host.Engine, "Above", sortOrder: 10);
        var clicks = 0;
        var button = Widgets.Button(above, "Ok", "OK", Color.White, () => clicks++);
        button.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(480f, 130f), new Vector2(0.5f, 0f));

        _host.Click(button);
        _host.RunFrame();

        Assert.Equal((1, 0), (clicks, belowClicks));
        var caption = Assert.IsType<RectNode>(button.Find("Label"));
        Assert.Equal(button.Size, caption.Size);
        Assert.Equal("OK", caption.GetComponent<Text>()!.Value);
    }
}
