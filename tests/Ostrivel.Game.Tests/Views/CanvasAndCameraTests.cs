/*
 * Tests how the game fits its canvas and camera to the screen. The first class checks the pure
 * arithmetic for canvas scaling, safe area paddings, and orthographic and perspective fits with
 * worked numbers. The second builds the main scene on a headless engine and runs frames to see the
 * same rules applied to real nodes, along with the banner strip and the block screen shown during
 * ads. Its constructor sets the canvas configuration and an ad-free savegame before the features
 * are created, so every test starts without ads.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.BlockScreen;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Views;

public sealed class CanvasFitTests
{
    /// <summary>
    /// The reference aspect is 1080 / 1920 = 0.5625. 1080 x 2400 is narrower at 0.45 and matches
    /// the width (0), 1536 x 2048 is wider at 0.75 and matches the height (1), and an equal aspect
    /// counts as wide enough.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2400f, 0f)]
    [InlineData(1536f, 2048f, 1f)]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(540f, 960f, 1f)]
    public void The_scaler_matches_the_height_on_screens_at_least_as_wide_as_the_reference(float width, float height, float match) =>
        Assert.Equal(match, CanvasFit.MatchFor(width, height, new Vector2(1080f, 1920f)));

    /// <summary>
    /// A 2400 pixel screen on a 1920 unit canvas gives 0.8 units per pixel. In the last row the
    /// bottom inset is 60 pixels, so 48 units, and the top inset is 2400 - 60 - 2240 = 100 pixels,
    /// so 80 units.
    /// </summary>
    [Theory]
    [InlineData(2400f, 0f, 2400f, 0f, 0f)]
    [InlineData(2400f, 0f, 2300f, 80f, 0f)]
    [InlineData(2400f, 60f, 2240f, 80f, 48f)]
    public void Paddings_are_in_reference_units_of_the_canvas_height(float screenHeight, float safeYMin, float safeHeight, float top, float bottom) =>
        Assert.Equal((top, bottom), CanvasFit.Padding(screenHeight, safeYMin, safeHeight, 1920f));

    /// <summary>
    /// The size is the larger of Y and X / aspect for the box (4, 3). Aspect 0.5 gives 4 / 0.5 = 8;
    /// aspect 2 gives only 2 for the width, so the height of 3 decides.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8f)]
    [InlineData(2f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(0.5625f, 7.111111f)]
    public void An_orthographic_fit_shows_the_whole_box_at_every_aspect(float aspect, float size) =>
        Assert.Equal(size, CameraFit.OrthographicSize(new Vector3(4f, 3f, 1f), aspect), 4);

    [Fact]
    public void The_camera_stands_behind_the_box_along_its_rotation()
    {
        var box = new Box(new Vector3(2f, 3f, 5f), Vector3.One);

        // The box centre has z = 5, yet the expected z is -10 and not -5: the distance is counted
        // from the plane z = 0, and only x and y come from the centre.
        Assert.Equal(new Vector3(2f, 3f, -10f), CameraFit.PositionBehind(box, Quaternion.Identity, 10f));
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var behind = CameraFit.PositionBehind(box, tilted, 10f);
        Assert.Equal(2f, behind.X, 4);
        // After a quarter turn about X the offset lies along Y. The sum of both parts accepts
        // either direction and still requires the full 10 units.
        Assert.Equal(10f, MathF.Abs(behind.Y - 3f) + MathF.Abs(behind.Z), 4);
    }

    /// <summary>
    /// At 90 degrees the tangent of the half angle is 1, so the distance is the larger of
    /// halfHeight and halfWidth / aspect. In the third row that is 1 / 0.5 = 2, which shows that
    /// the angle is the vertical one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 90f, 1f)]
    [InlineData(2f, 1f, 1f, 90f, 2f)]
    [InlineData(1f, 1f, 0.5f, 90f, 2f)]
    [InlineData(1f, 3f, 1f, 90f, 3f)]
    public void A_perspective_fit_takes_the_nearer_of_the_width_and_height_limits(float halfWidth, float halfHeight, float aspect, float fieldOfView, float distance)
    {
        var box = new Box(Vector3.Zero, new Vector3(halfWidth, halfHeight, 0f));

        Assert.Equal(distance, CameraFit.PerspectiveDistance(box, Matrix4x4.Identity, fieldOfView, aspect), 4);
    }
}

[Collection(ViewCollection.Name)]
public sealed class MainCanvasFrameTests : IDisposable
{
    private readonly ViewFrames _frames;

    public MainCanvasFrameTests()
    {
        _frames = new ViewFrames((contexts, engine) =>
        {
            contexts.game.SetMainCanvasConfig(new CanvasConfig());
            contexts.game.SetAdsSavegame(new AdsSavegame { NoAds = true });
            return
            [
                new MainCanvasFeature(contexts, GameServices.ForTests(engine)),
                new BlockScreenFeature(contexts, GameServices.ForTests(engine)),
                new CameraFeature(contexts),
                new AssetFeature(contexts, GameServices.ForTests(engine)),
            ];
        }, BuildScene);
    }

    private GameContext Game => _frames.Contexts.game;

    public void Dispose() => _frames.Dispose();

    private static void BuildScene(EngineContext engine)
    {
        TestTemplates.Register(engine.Templates);
        // Set before the scene is built, because the canvas test reads the resulting padding
        // without running a frame first.
        engine.Screen.SafeTop = 48f;
        MainScene.Build(engine, Color.Black);
    }

    [Fact]
    public void The_canvas_publishes_its_safe_area_and_hides_the_banner_strip_without_ads()
    {
        var canvasEntity = Game.mainCanvasEntity!;
        var canvas = ((MainCanvas)canvasEntity.tovarnView.Value).CanvasScaler;
        var safeAreaParent = Game.safeAreaParent.Value;
        var safeArea = (RectNode)safeAreaParent.Parent!;
        var view = safeArea.GetComponent<SafeAreaView>()!;

        Assert.Equal(new Vector2(1080f, 1920f), canvas.ReferenceResolution);
        Assert.Same(canvas, safeArea.Parent);
        // 48 pixels on a screen 960 pixels high become 96 units of the 1920 unit canvas, the same
        // 96 that appears in the log line.
        Assert.Equal(1920f * 48f / 960f, Game.safeArea.TopPadding, 3);
        // The top edge moves down by the padding, hence the negative offset.
        Assert.Equal(-Game.safeArea.TopPadding, safeArea.OffsetMax.Y, 3);
        Assert.Contains(_frames.Log.Texts, t => t.StartsWith("SAFE AREA: top96 bottom: 0", StringComparison.Ordinal));
        Assert.False(view.BannerSafeArea.ActiveSelf);

        Game.isShowBanner = true;
        _frames.RunFrame();
        // While NoAds is set, asking for a banner does not bring up the strip.
        Assert.False(view.BannerSafeArea.ActiveSelf);

        Game.adsSavegame.Value.NoAds = false;
        Game.isShowBanner = false;
        _frames.RunFrame();
        // The strip is active here although isShowBanner has just gone back to false, so its state
        // follows NoAds and not the value of the flag.
        Assert.True(view.BannerSafeArea.ActiveSelf);
    }

    [Fact]
    public void The_block_screen_appears_over_every_screen_while_an_ad_plays_and_the_last_event_decides()
    {
        _frames.RunFrame();
        var block = (BlockScreenView)Assert.Single(Game.GetEntities(), e => e.hasAsset && e.asset.Value == BlockScreenView.TemplateName).tovarnView.Value;
        Assert.False(block.Node.ActiveSelf);
        Assert.Contains("Creating Block Screen", _frames.Log.Texts);
        var screen = Game.CreateMainCanvasView("Card");
        _frames.RunFrame();
        // The card was added later and is the last sibling, so at this point the block screen is
        // not in front.
        Assert.NotSame(block.Node, block.Node.Parent!.Children[^1]);

        Game.isRewardedVideoPlaying = true;
        _frames.RunFrame();
        Assert.True(block.Node.ActiveSelf);
        // Showing the block screen also moves it to the end of its siblings, which puts it above
        // the card.
        Assert.Same(block.Node, block.Node.Parent!.Children[^1]);
        // One frame in, the fade has barely begun; after another 0.35 seconds it must be complete.
        Assert.InRange(block.CanvasGroup.Alpha, 0f, 0.2f);
        var before = block.LoadingIcon.LocalAngleZ;
        _frames.Host.RunFor(0.35);
        Assert.Equal(1f, block.CanvasGroup.Alpha);
        Assert.NotEqual(before, block.LoadingIcon.LocalAngleZ);

        Game.isInterstitialVideoPlaying = true;
        _frames.RunFrame();
        // The interstitial flag is still set, but the rewarded flag changed last and went to
        // false, and that alone hides the screen.
        Game.isRewardedVideoPlaying = false;
        _frames.RunFrame();
        Assert.False(block.Node.ActiveSelf);
        Assert.True(screen.hasTovarnView);
    }

    [Fact]
    public void A_fit_without_rotation_looks_along_z_from_ten_units_in_front()
    {
        Game.SetCameraBounds(new Box(new Vector3(3f, 2f, 0f), new Vector3(4f, 3f, 0.5f)));
        _frames.RunFrame();

        var camera = Game.mainCamera.Value;
        Assert.Equal(new Vector3(3f, 2f, -10f), camera.Node.Position);
        Assert.Equal(Quaternion.Identity, camera.Node.Rotation);
        // The expected size uses the camera's own aspect, so the check does not depend on the size
        // of the headless screen.
        Assert.Equal(CameraFit.OrthographicSize(new Vector3(4f, 3f, 0.5f), camera.Aspect), camera.OrthographicSize);

        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f);
        // Adding a rotation to the existing bounds entity is enough to trigger a new fit; the
        // bounds are not set again.
        Game.cameraBoundsEntity!.AddRotation(tilt);
        _frames.RunFrame();
        Assert.Equal(tilt, camera.Node.Rotation);
        Assert.Equal(10f, Vector3.Distance(new Vector3(3f, 2f, 0f), camera.Node.Position), 4);
    }

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public Vector2 ReferenceResolution => new(1080f, 1920f);
    }
}
