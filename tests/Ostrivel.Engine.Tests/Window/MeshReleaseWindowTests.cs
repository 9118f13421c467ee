/*
 * Counts the meshes held by the graphics device while a real window runs, to show that a released
 * mesh leaves it and is uploaded again when next drawn. The test runs ReleaseScene for 6 frames on
 * a virtual display, then reads the counts the scene gathered. The scene acts by update number,
 * because a draw only shows in the count of a later update.
 */
using Ostrivel.Engine.Raylib;
using Ostrivel.Engine.World;
using Ostrivel.Tests.Support;

namespace Ostrivel.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class MeshReleaseWindowTests
{
    [WindowFact]
    [Trait("Category", "Window")]
    public void A_released_mesh_leaves_the_device_and_comes_back_when_drawn_again()
    {
        var folder = Directory.CreateTempSubdirectory("ostrivel-release-").FullName;
        try
        {
            using var display = XvfbDisplay.Start();
            display.Use();
            var scene = new ReleaseScene();
            // The last count is taken in update 5, so the run must last at least that long.
            var arguments = new HostArguments { Frames = 6, DataDirectory = Path.Combine(folder, "data") };

            var exit = new WindowHost(scene, new WindowOptions { Title = "Ostrivel release test", Arguments = arguments }).Run();

            Assert.Equal(0, exit);
            // Drawn twice: uploaded once. Replaced and released: gone. The new mesh: uploaded. The old one drawn again: back.
            Assert.Equal([1, 0, 1, 2], scene.Counts);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class ReleaseScene : IGameEntry
    {
        private EngineContext _engine = null!;
        private MeshRenderer _renderer = null!;
        private Mesh _first = null!;
        private int _frame;

        public List<int> Counts { get; } = [];

        public void OnStart(EngineContext engine)
        {
            _engine = engine;
            var camera = new Node("Camera") { LocalPosition = new System.Numerics.Vector3(0f, 0f, -10f) };
            camera.AddComponent(new Camera());
            engine.Scene.Add(camera);
            _first = Mesh.Quad(name: "First");
            var node = new Node("Quad");
            _renderer = node.AddComponent(new MeshRenderer { Mesh = _first, Material = new Material() });
            engine.Scene.Add(node);
        }

        public void OnUpdate()
        {
            // Each update sees what the previous frames drew.
            var device = (RaylibGraphics)_engine.GraphicsBackend;
            switch (++_frame)
            {
                case 3:
                    Counts.Add(device.UploadedMeshCount);
                    // The renderer lets go of the first mesh before the release; if it still held
                    // it, the next draw would upload it again.
                    _renderer.Mesh = Mesh.Quad(name: "Second");
                    _engine.Graphics.Release(_first);
                    // Read in the same update: the release takes effect at once and Second has not
                    // been drawn yet, hence 0.
                    Counts.Add(device.UploadedMeshCount);
                    break;
                case 4:
                    Counts.Add(device.UploadedMeshCount);
                    var second = new Node("Again");
                    second.AddComponent(new MeshRenderer { Mesh = _first, Material = new Material() });
                    _engine.Scene.Add(second);
                    break;
                case 5:
                    // The frame after update 4 drew both Second and the first mesh on its new
                    // node, hence 2.
                    Counts.Add(device.UploadedMeshCount);
                    break;
            }
        }

        public void OnPause(bool paused)
        {
        }

        public void OnQuit()
        {
        }
    }
}
