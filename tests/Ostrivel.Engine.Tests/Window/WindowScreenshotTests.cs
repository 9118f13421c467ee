/*
 * Runs a small scene in a real window on a virtual display and checks single pixels of the
 * screenshot it leaves behind. TestScene builds everything in OnStart and reads its render texture
 * back in OnUpdate; the test looks at both images once Run has returned. The sample points are
 * tied to the sizes and positions in OnStart, so moving anything there means working them out
 * again.
 */
using System.Numerics;
using Ostrivel.Engine.Raylib;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Tests.Support;

namespace Ostrivel.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowScreenshotTests
{
    private static readonly Color Background = Color.FromBytes(30, 60, 90);
    private static readonly Color Top = new(1f, 0f, 1f);
    private static readonly Color Bottom = new(0f, 1f, 1f);

    [WindowFact]
    [Trait("Category", "Window")]
    public void The_real_window_draws_world_and_canvas_into_the_screenshot()
    {
        var folder = Directory.CreateTempSubdirectory("ostrivel-window-").FullName;
        try
        {
            using var display = XvfbDisplay.Start();
            display.Use();
            var screenshot = Path.Combine(folder, "shot.png");
            var arguments = new HostArguments { ScreenshotPath = screenshot, Frames = 5, DataDirectory = Path.Combine(folder, "data") };

            var scene = new TestScene();
            var exit = new WindowHost(scene, new WindowOptions { Title = "Ostrivel test", Arguments = arguments }).Run();

            Assert.Equal(0, exit);
            var image = PngReader.Read(screenshot);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The flat fills are only five colours, so more than ten also needs the blended pixels
            // along glyphs and edges.
            Assert.True(image.CountDistinctColors() > 10, "the screenshot is (nearly) blank");
            // A canvas unit is half a pixel here. This point lies left of and below the Shown
            // image, which spans x 20 to 120 and y 740 to 940.
            AssertNear(Background, image.GetPixel(5, 950));
            // The world camera shows 10 units over 960 pixels, 96 per unit, so the quad's middle
            // is at y 480 + 1.2 x 96 = 595.
            AssertNear(new Color(0f, 0.8f, 0.2f), image.GetPixel(270, 600));
            // The panel covers y 20 to 140 and its label y 105 to 135, so 100 is plain panel.
            AssertNear(new Color(0.9f, 0.1f, 0.1f), image.GetPixel(270, 100));
            // The render texture, shown upright by a canvas image at the lower left and read back top row first.
            AssertNear(Top, image.GetPixel(60, 790));
            AssertNear(Bottom, image.GetPixel(60, 890));
            var readBack = Assert.IsType<Bitmap>(scene.ReadBack);
            AssertNear(Top, readBack.GetPixel(32, 8));
            AssertNear(Bottom, readBack.GetPixel(32, 56));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // Sums the differences of three channels, so 0.06 allows about 15 steps of 255 in total;
        // alpha is not compared.
        var distance = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(distance < 0.06f, $"expected about {expected}, found {actual}");
    }

    /// <summary>
    /// A green quad in the lower middle of the world, a red panel with a label at the top of the canvas, and a
    /// second camera that renders a two-coloured quad into a texture shown by a canvas image.
    /// </summary>
    private sealed class TestScene : IGameEntry
    {
        private EngineContext _engine = null!;
        private RenderTexture _target = null!;

        public Bitmap? ReadBack { get; private set; }

        public void OnStart(EngineContext engine)
        {
            _engine = engine;
            _target = engine.Graphics.CreateRenderTexture(64, 64, "Probe");
            // At x 100 the probe is far outside the main camera's view of about 2.8 units to each
            // side, so neither camera sees the other's quad.
            var probe = new Node("ProbeCamera") { LocalPosition = new Vector3(100f, 0f, -10f) };
            probe.AddComponent(new Camera { OrthographicSize = 1f, TargetTexture = _target, BackgroundColor = Color.Black });
            engine.Scene.Add(probe);
            var split = new Mesh("Split");
            // The two halves meet at y 0 with their own vertices there; shared ones would blend
            // the colours. At 4 by 4 units the mesh overfills the probe's 2 by 2 view.
            split.SetVertices([new(-2f, 0f, 0f), new(-2f, 2f, 0f), new(2f, 2f, 0f), new(2f, 0f, 0f), new(-2f, -2f, 0f), new(-2f, 0f, 0f), new(2f, 0f, 0f), new(2f, -2f, 0f)]);
            split.SetTriangles([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]);
            split.SetColors([Top, Top, Top, Top, Bottom, Bottom, Bottom, Bottom]);
            var splitNode = new Node("Split") { LocalPosition = new Vector3(100f, 0f, 0f) };
            splitNode.AddComponent(new MeshRenderer { Mesh = split, Material = new Material() });
            engine.Scene.Add(splitNode);

            var camera = new Node("Camera") { LocalPosition = new Vector3(0f, 0f, -10f) };
            camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Background });
            engine.Scene.Add(camera);

            var quad = new Node("Quad") { LocalPosition = new Vector3(0f, -1.2f, 0f) };
            quad.AddComponent(new MeshRenderer { Mesh = Mesh.Quad(2f, 2f), Material = new Material { Color = new Color(0f, 0.8f, 0.2f) } });
            engine.Scene.Add(quad);

            var canvas = engine.Scene.Add(new Canvas());
            var panel = new RectNode("Panel").Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 240f));
            panel.AddComponent(new Image { Color = new Color(0.9f, 0.1f, 0.1f), CornerRadius = 30f });
            canvas.AddChild(panel);
            var label = new RectNode("Label").Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(560f, 60f), new Vector2(0.5f, 0f));
            label.AddComponent(new Text { Value = "Window <color=#FFD54F>test</color>", FontSize = 48f });
            panel.AddChild(label);
            // The colours change halfway up the image, at screen y 840, between the sampled rows
            // 790 and 890.
            var shown = new RectNode("Shown").Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(200f, 400f));
            shown.AddComponent(new Image { Texture = _target });
            canvas.AddChild(shown);
        }

        public void OnUpdate()
        {
            // Waits until earlier frames have drawn the target, and falls within the run's 5
            // frames. If it never ran, ReadBack would stay null and the test's type check would
            // fail.
            if (_engine.Time.FrameCount == 3)
            {
                ReadBack = _engine.Graphics.ReadPixels(_target);
            }
        }
        public void OnPause(bool paused) { }
        public void OnQuit() { }
    }
}
