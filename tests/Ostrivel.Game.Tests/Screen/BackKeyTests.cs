/*
 * Drives the whole game through key and pointer input and checks that each Escape closes one open
 * screen, and that with none open the player may still move. Tap and Escape feed the headless host
 * and then let it run on, so a screen can finish changing before Open reads the flags from the
 * game's entities.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>On the whole game tree: Escape is the desktop's back button.</summary>
[Collection(PlayCollection.Name)]
public sealed class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_topmost_screen_like_its_close_button_one_at_a_time_and_does_nothing_on_the_play_screen()
    {
        using var play = new PlayFrames();
        play.RunFrames(20);

        Escape(play);
        Assert.Empty(Open(play));
        Assert.True(play.Player.isShouldMove);

        Tap(play, "ShopButton");
        // The shop's dim takes the taps under it, so the settings open over it from code.
        Settings.OpenSettingsView.Open(play.Game);
        play.Host.RunFor(1);
        Assert.Equal(["shop", "settings"], Open(play));
        Escape(play);
        Assert.Equal(["shop"], Open(play)); // the settings, opened last, go first
        Escape(play);
        Assert.Empty(Open(play));

        Tap(play, "OpenLevelSelectorButton");
        Assert.Equal(["selector"], Open(play));
        Escape(play);
        Assert.Empty(Open(play));
        Escape(play);
        Assert.True(play.Player.isShouldMove);
    }

    /// <summary>
    /// Lists the open screens in the fixed order shop, settings, selector, whatever order they were
    /// opened in. The patterns also fail on null, so a screen without an entity counts as closed.
    /// </summary>
    private static List<string> Open(PlayFrames play)
    {
        var game = play.Game;
        var open = new List<string>();
        if (game.shopEntity is { isOpen: true })
        {
            open.Add("shop");
        }

        if (game.settingsMenuEntity is { isOpen: true })
        {
            open.Add("settings");
        }

        if (game.levelSelectorEntity is { isOpen: true })
        {
            open.Add("selector");
        }

        return open;
    }

    private static void Escape(PlayFrames play)
    {
        play.Host.KeyDown(Key.Escape);
        play.RunFrame();
        play.Host.KeyUp(Key.Escape);
        play.Host.RunFor(1);
    }

    private static void Tap(PlayFrames play, string button)
    {
        var node = (RectNode)play.Game.safeAreaParent.Value.Find(GameUiView.TemplateName + "/" + button)!;
        var canvas = CanvasMath.RootCanvas(node)!;
        // Click works in screen coordinates, so the button's centre, say (100, 50) for a node of
        // 200 by 100, is first transformed from the node's own top-left space.
        play.Host.Click(Vector2.Transform(new Vector2(node.Width / 2f, node.Height / 2f), CanvasMath.TopLeftToScreen(node, canvas.ScreenSize.Y)));
        play.Host.RunFor(1);
    }
}
