/*
 * Checks which textures survive a low memory report and that the helper stops reacting after Quit.
 * Textures are compared by reference: loading a name again returns the same object while it is
 * kept, and a new one once it has been freed. The release is checked after a report followed by a
 * frame.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Views;

[Collection(ViewCollection.Name)]
public sealed class MemoryHelperTests
{
    [Fact]
    public void Low_memory_frees_the_images_nothing_shows_and_keeps_the_shown_ones_until_quit()
    {
        using var host = new HeadlessHost(null, new HeadlessOptions { ContentDirectory = Path.Combine(System.AppContext.BaseDirectory, "content") });
        var engine = host.Engine;
        var helper = ApplicationMemoryHelper.Create(engine);
        var shown = engine.Graphics.LoadTexture("Sprites/WhiteKing")!;
        var hidden = engine.Scene.Add(new RectNode("Hidden"));
        hidden.AddComponent<Image>().Texture = engine.Graphics.LoadTexture("Sprites/BlackKing");
        // An inactive node still counts as a user of its texture, since it may be switched on
        // again later.
        hidden.SetActive(false);
        // Held only by this local variable and by no Image, which does not protect it from being
        // freed.
        var unused = engine.Graphics.LoadTexture("Sprites/WhitePawn")!;
        engine.Scene.Add(new RectNode("Shown")).AddComponent<Image>().Texture = shown;

        engine.Memory.Report();
        host.RunFrame();

        Assert.Same(shown, engine.Graphics.LoadTexture("Sprites/WhiteKing"));
        Assert.Same(hidden.GetComponent<Image>()!.Texture, engine.Graphics.LoadTexture("Sprites/BlackKing"));
        Assert.NotSame(unused, engine.Graphics.LoadTexture("Sprites/WhitePawn"));

        helper.Quit();
        var reloaded = engine.Graphics.LoadTexture("Sprites/WhitePawn");
        engine.Memory.Report();
        host.RunFrame();
        // Nothing shows this texture either, so it would have been freed like the first one if the
        // helper were still listening.
        Assert.Same(reloaded, engine.Graphics.LoadTexture("Sprites/WhitePawn"));
    }
}
