/*
 * Builds a small scene that exercises the engine's 3D world and its user interface together.
 * OnStart registers the button template, then builds the world (board, spinning piece, camera) and
 * the canvas (labels, nested panels, linked text, button). After that the entry does nothing per
 * frame: movement and clicks are handled by the components attached here, Spin, OpenLinkOnClick
 * and PressableButton. The template has to be registered before the canvas is built, because the
 * canvas instantiates it by name.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Desktop.Demos.EngineDemo;

/// <summary>A tilted board with a spinning piece, nested scaled rectangles, rich text and a button that reacts to clicks.</summary>
internal sealed class DemoEntry : IGameEntry
{
    /// <summary>The glow colour of the demo button.</summary>
    public static readonly Color Accent = Color.FromBytes(255, 213, 79);

    public void OnStart(EngineContext engine)
    {
        engine.Templates.Register("DemoButton", () => BuildButton(engine));
        BuildWorld(engine);
        BuildCanvas(engine);
    }

    public void OnUpdate() { }
    public void OnPause(bool paused) { }
    public void OnQuit() { }

    private static void BuildWorld(EngineContext engine)
    {
        // Tiles are centred on 0 to 5 along both axes, which puts the middle of the board at 2.5.
        const int size = 6;
        var board = new Node("Board");
        board.AddComponent(new MeshRenderer { Mesh = DemoMeshes.Checker(size), Material = new Material(name: "Board") });
        engine.Scene.Add(board);

        // Sits over the middle of the board, on the camera's side of it (negative z). Its farthest
        // points are 0.7 from its centre, so at 1.1 away it clears the board however it turns.
        var piece = new Node("Piece") { LocalPosition = new Vector3(2.5f, 2.5f, -1.1f) };
        // The diamond's upper and lower faces wind in opposite directions, so drawing one side
        // only would lose half of them.
        piece.AddComponent(new MeshRenderer { Mesh = DemoMeshes.Diamond(), Material = new Material(name: "Piece") { DoubleSided = true } });
        piece.AddComponent(new Spin());
        engine.Scene.Add(piece);

        // Frame the board the way the game does: a box around it, seen from below with a 25 degree tilt.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f);
        // Aims 2.2 units below the board's middle, at (2.5, 0.3, 0), so the board appears higher
        // in the picture and leaves room for the panel at the bottom.
        var centre = new Vector3((size - 1) * 0.5f, (size - 1) * 0.5f - 2.2f, 0f);
        // The same tilt turns the camera and its offset of 21 units, so the aimed point stays on
        // the viewing axis. The offset becomes about (0, -8.9, -19.0), which puts the camera near
        // (2.5, -8.6, -19.0).
        var cameraNode = new Node("Camera") { LocalRotation = tilt, LocalPosition = centre + Vector3.Transform(new Vector3(0f, 0f, -21f), tilt) };
        cameraNode.AddComponent(new Camera { Orthographic = false, FieldOfView = 40f, BackgroundColor = Color.FromBytes(38, 42, 58) });
        engine.Scene.Add(cameraNode);
    }

    private static void BuildCanvas(EngineContext engine)
    {
        var canvas = Widgets.Canvas(engine, "Canvas");

        Widgets.Label(canvas, "Title", "Ostrivel", 120f, Color.White)
            .Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 170f));
        Widgets.Label(canvas, "Subtitle", "Mate in <color=#FFD54F>3</color> moves", 66f, Color.FromBytes(200, 206, 224))
            .Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(1000f, 100f));

        var panel = Widgets.Panel(canvas, "Panel", Color.FromBytes(20, 23, 33, 225), 44f)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(980f, 400f), new Vector2(0.5f, 0f));

        var nest = Widgets.Panel(panel, "Nest", Color.FromBytes(77, 208, 225), 28f).Place(new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(280f, 280f), new Vector2(0f, 0.5f));
        Color[] shades = [Color.FromBytes(255, 213, 79), Color.FromBytes(240, 98, 146), Color.FromBytes(149, 117, 205)];
        // Each square becomes the parent of the next, so scale and turn add up: 0.78, 0.61 and
        // 0.47 of the outer 280, turned by 9, 18 and 27 degrees.
        var parent = nest;
        foreach (var shade in shades)
        {
            var child = Widgets.Panel(parent, "Nested", shade, 24f);
            child.FillParent();
            child.LocalScale = new Vector3(0.78f, 0.78f, 1f);
            child.LocalAngleZ = 9f;
            parent = child;
        }

        var caption = Widgets.Label(panel, "Caption",
            "Each square sits in its parent, scaled to <color=#4DD0E1>0.78</color> and turned by <color=#F06292>9°</color>. "
            + "<link=\"https://example.org/ostrivel\"><color=#FFD54F>Read more</color></link>", 40f, Color.FromBytes(220, 224, 236));
        caption.Rect.Place(new Vector2(0f, 0.5f), new Vector2(390f, 0f), new Vector2(540f, 300f), new Vector2(0f, 0.5f));
        caption.Align = TextAlign.Left;
        // Needed for the caption to receive clicks. The link opener goes on the same node because
        // it looks for the text on its own node.
        caption.RaycastTarget = true;
        caption.Node.AddComponent(new OpenLinkOnClick());

        engine.Scene.Instantiate("DemoButton", canvas);
    }

    /// <summary>
    /// Runs when the template is instantiated, and returns a tree that is not yet attached to the
    /// canvas.
    /// </summary>
    private static RectNode BuildButton(EngineContext engine)
    {
        var root = new RectNode("DemoButton").Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 150f));
        var glow = Widgets.Panel(root, "Glow", Accent.WithAlpha(0.7f), 75f);
        glow.FillParent();
        var face = Widgets.Panel(root, "Face", Color.FromBytes(76, 175, 80), 75f);
        face.FillParent();
        // A child of the face, so it follows when the face moves or scales, while the tap count
        // below hangs on the root and stays put.
        var label = Widgets.Label(face, "Label", "Tap me", 64f, Color.White);
        label.Rect.FillParent();
        var count = Widgets.Label(root, "Count", "No taps yet", 44f, Color.FromBytes(200, 206, 224));
        // Anchored to the button's top edge and raised by 95, so the count stands above the
        // button.
        count.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 95f), new Vector2(700f, 70f));
        root.AddComponent(new PressableButton(face, glow, label, count));
        return root;
    }
}
