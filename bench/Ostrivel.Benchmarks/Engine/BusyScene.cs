/*
 * Builds a fixed scene once in OnStart: a grid of quads in front of a camera, and a canvas of
 * labelled panels, some of them pulsing. OnUpdate is empty, so a frame's cost comes from the
 * engine's own work on these nodes and tweens.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Benchmarks.Engine;

/// <summary>A frame's worth of work: 200 canvas nodes with labels, 100 mesh quads and running tweens.</summary>
public sealed class BusyScene : IGameEntry
{
    public const int Labels = 200;
    public const int Quads = 100;

    public void OnStart(EngineContext engine)
    {
        var quad = Mesh.Quad(0.9f, 0.9f);
        var material = new Material { Color = new Color(0.4f, 0.6f, 0.3f) };
        for (var i = 0; i < Quads; i++)
        {
            // Column is i % 10 and row the whole part of i / 10, so quad 37 sits at (7, 3).
            var node = new Node($"Quad{i}") { LocalPosition = new Vector3(i % 10, i / 10, 0f) };
            node.AddComponent(new MeshRenderer { Mesh = quad, Material = material });
            engine.Scene.Add(node);
        }
        // 4.5 is the midpoint of the grid's 0 to 9 on both axes.
        var camera = new Node("Camera") { LocalPosition = new Vector3(4.5f, 4.5f, -10f) };
        camera.AddComponent(new Camera());
        engine.Scene.Add(camera);

        var canvas = engine.Scene.Add(new Canvas());
        for (var i = 0; i < Labels; i++)
        {
            // Four columns, with i / 4 cut to a whole row: label 7 lands at (800, -58).
            var node = new RectNode($"Label{i}").Place(new Vector2(0f, 1f), new Vector2(20f + i % 4 * 260f, -20f - i / 4 * 38f), new Vector2(250f, 36f), new Vector2(0f, 1f));
            node.AddComponent(new Image { Color = new Color(0.1f, 0.1f, 0.15f, 0.8f), CornerRadius = 8f });
            node.AddComponent(new Text { Value = $"Label <color=#FFD54F>{i}</color>", FontSize = 28f });
            canvas.AddChild(node);
            if (i % 10 == 0)
            {
                // Endless loops keep these 20 tweens running however many frames are measured.
                node.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    public void OnUpdate() { }
    public void OnPause(bool paused) { }
    public void OnQuit() { }
}
