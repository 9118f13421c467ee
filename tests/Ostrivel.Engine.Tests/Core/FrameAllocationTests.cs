/*
 * Requires a settled frame to allocate no managed memory while labels, meshes, endless tweens and
 * pointer moves are all at work. The scene is built on start, ten frames and one full drag warm it
 * up, and then 50 frames are measured.
 */
using System.Numerics;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_labels_meshes_tweens_and_input_allocates_nothing()
    {
        using var host = new HeadlessHost(new Scene(), new HeadlessOptions { Width = 1080, Height = 1920 });
        host.RunFrames(5);
        // The press, move and release run before the measurement, so that first-use costs of the
        // input path stay outside it.
        host.PointerDown(new Vector2(100f, 100f));
        host.PointerMove(new Vector2(120f, 100f));
        host.PointerUp(new Vector2(120f, 100f));
        host.RunFrames(5);

        // The counter covers the current thread, so work done on another thread would go
        // unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            host.PointerMove(new Vector2(100f + i, 300f));
            host.RunFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 20 renderers times 60 frames (5 + 5 + 50) gives 1200, which proves that the measured
        // frames really drew.
        Assert.Equal(20 * 60, host.DrawCounts.Meshes);
    }

    private sealed class Scene : IGameEntry
    {
        public void OnStart(EngineContext engine)
        {
            var quad = Mesh.Quad();
            var material = new Material();
            for (var i = 0; i < 20; i++)
            {
                var node = engine.Scene.Add(new Node { LocalPosition = new Vector3(i, 0f, 0f) });
                node.AddComponent(new MeshRenderer { Mesh = quad, Material = material });
            }
            engine.Scene.Add(new Node("Camera")).AddComponent(new Camera());
            var canvas = engine.Scene.Add(new Canvas());
            for (var i = 0; i < 50; i++)
            {
                var node = new RectNode().Place(new Vector2(0.5f), new Vector2(0f, i * 10f), new Vector2(200f, 40f));
                node.AddComponent(new Image());
                node.AddComponent(new Text { Value = $"<color=#FF0000>{i}</color> label" });
                canvas.AddChild(node);
                // Endless loops keep all 50 tweens busy through the last frame; a tween that ended
                // would take its work out of the measurement.
                node.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        public void OnUpdate() { }
        public void OnPause(bool paused) { }
        public void OnQuit() { }
    }
}
