using System.Numerics;
using Ostrivel.Engine.Raylib;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tests.Window;

public sealed class WindowScreenshotTests
{
    private static readonly Color Background = Color.FromBytes(30, 60, 90);

    [Fact]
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

            var exit = new WindowHost(new TestScene(), new WindowOptions { Title = "Ostrivel test", Arguments = arguments }).Run();

            Assert.Equal(0, exit);
            var image = PngReader.Read(screenshot);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(image.CountDistinctColors() > 10, "the screenshot is (nearly) blank");
            AssertNear(Background, image.GetPixel(5, 950));
            AssertNear(new Color(0f, 0.8f, 0.2f), image.GetPixel(270, 600));
            AssertNear(new Color(0.9f, 0.1f, 0.1f), image.GetPixel(270, 100));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertNear(Color expected, Color actual)
    {
        var distance = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(distance < 0.06f, $"expected about {expected}, found {actual}");
    }

    /// <summary>A green quad in the lower middle of the world and a red panel with a label at the top of the canvas.</summary>
    private sealed class TestScene : IGameEntry
    {
        public void OnStart(EngineContext engine)
        {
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
        }

        public void OnUpdate() { }
        public void OnPause(bool paused) { }
        public void OnQuit() { }
    }
}
