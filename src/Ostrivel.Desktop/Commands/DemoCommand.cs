using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Desktop.Commands;

/// <summary><c>demo [--screenshot &lt;file&gt; --frames &lt;n&gt;]</c>: a scene that shows what the engine layer draws.</summary>
public static class DemoCommand
{
    public static int Run(string[] args) => GameCommand.RunWindow(args, new DemoEntry(), "Ostrivel demo");
}

/// <summary>A tilted board with a spinning piece, nested scaled rectangles, rich text and a button that reacts to clicks.</summary>
internal sealed class DemoEntry : IGameEntry
{
    private static readonly Color Accent = Color.FromBytes(255, 213, 79);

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
        const int size = 6;
        var board = new Node("Board");
        board.AddComponent(new MeshRenderer { Mesh = CheckerMesh(size), Material = new Material(name: "Board") });
        engine.Scene.Add(board);

        var piece = new Node("Piece") { LocalPosition = new Vector3(2.5f, 2.5f, -1.1f) };
        piece.AddComponent(new MeshRenderer { Mesh = DiamondMesh(), Material = new Material(name: "Piece") { DoubleSided = true } });
        piece.AddComponent(new Spin());
        engine.Scene.Add(piece);

        // Frame the board the way the game does: a box around it, seen from below with a 25 degree tilt.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f);
        var centre = new Vector3((size - 1) * 0.5f, (size - 1) * 0.5f - 2.2f, 0f);
        var cameraNode = new Node("Camera") { LocalRotation = tilt, LocalPosition = centre + Vector3.Transform(new Vector3(0f, 0f, -21f), tilt) };
        cameraNode.AddComponent(new Camera { Orthographic = false, FieldOfView = 40f, BackgroundColor = Color.FromBytes(38, 42, 58) });
        engine.Scene.Add(cameraNode);
    }

    private static void BuildCanvas(EngineContext engine)
    {
        var canvas = engine.Scene.Add(new Canvas("Canvas") { MatchWidthOrHeight = engine.Screen.Width / (float)engine.Screen.Height >= 0.5625f ? 1f : 0f });

        AddText(canvas, "Title", "Ostrivel", 120f, Color.White)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 170f));
        AddText(canvas, "Subtitle", $"Mate in <color=#FFD54F>3</color> moves", 66f, Color.FromBytes(200, 206, 224))
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(1000f, 100f));

        var panel = Add(canvas, "Panel", Color.FromBytes(20, 23, 33, 225), 44f)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(980f, 400f), new Vector2(0.5f, 0f));

        var nest = Add(panel, "Nest", Color.FromBytes(77, 208, 225), 28f).Place(new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(280f, 280f), new Vector2(0f, 0.5f));
        Color[] shades = [Color.FromBytes(255, 213, 79), Color.FromBytes(240, 98, 146), Color.FromBytes(149, 117, 205)];
        var parent = nest;
        foreach (var shade in shades)
        {
            var child = Add(parent, "Nested", shade, 24f);
            child.FillParent();
            child.LocalScale = new Vector3(0.78f, 0.78f, 1f);
            child.LocalAngleZ = 9f;
            parent = child;
        }

        var caption = AddText(panel, "Caption",
            "Each square sits in its parent, scaled to <color=#4DD0E1>0.78</color> and turned by <color=#F06292>9°</color>. "
            + "<link=\"https://example.org/ostrivel\"><color=#FFD54F>Read more</color></link>", 40f, Color.FromBytes(220, 224, 236));
        caption.Place(new Vector2(0f, 0.5f), new Vector2(390f, 0f), new Vector2(540f, 300f), new Vector2(0f, 0.5f));
        var label = caption.GetComponent<Text>()!;
        label.Align = TextAlign.Left;
        label.RaycastTarget = true;
        caption.AddComponent(new OpenLinkOnClick());

        engine.Scene.Instantiate("DemoButton", canvas);
    }

    private static RectNode BuildButton(EngineContext engine)
    {
        var root = new RectNode("DemoButton").Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 150f));
        var glow = Add(root, "Glow", Accent.WithAlpha(0.7f), 75f);
        glow.FillParent();
        var face = Add(root, "Face", Color.FromBytes(76, 175, 80), 75f);
        face.FillParent();
        var label = AddText(face, "Label", "Tap me", 64f, Color.White);
        label.FillParent();
        var count = AddText(root, "Count", "No taps yet", 44f, Color.FromBytes(200, 206, 224));
        count.Place(new Vector2(0.5f, 1f), new Vector2(0f, 95f), new Vector2(700f, 70f));
        root.AddComponent(new PressableButton(face, glow, label.GetComponent<Text>()!, count.GetComponent<Text>()!));
        return root;
    }

    private static RectNode Add(Node parent, string name, Color color, float radius)
    {
        var node = new RectNode(name);
        node.AddComponent(new Image { Color = color, CornerRadius = radius });
        parent.AddChild(node);
        return node;
    }

    private static RectNode AddText(Node parent, string name, string value, float size, Color color)
    {
        var node = new RectNode(name);
        node.AddComponent(new Text { Value = value, FontSize = size, Color = color });
        parent.AddChild(node);
        return node;
    }

    private static Mesh CheckerMesh(int size)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        Color[] tiles = [Color.FromBytes(238, 238, 210), Color.FromBytes(118, 150, 86)];
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            var first = vertices.Count;
            const float h = 0.5f;
            vertices.AddRange([new(x - h, y - h, 0f), new(x - h, y + h, 0f), new(x + h, y + h, 0f), new(x + h, y - h, 0f)]);
            var color = tiles[(x + y) % 2];
            colors.AddRange([color, color, color, color]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh("Checker");
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        mesh.SetColors([.. colors]);
        return mesh;
    }

    private static Mesh DiamondMesh()
    {
        var mesh = new Mesh("Diamond");
        Vector3[] ring = [new(0.45f, 0f, 0f), new(0f, 0f, 0.45f), new(-0.45f, 0f, 0f), new(0f, 0f, -0.45f)];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % 4]);
            foreach (var (tip, shade) in new[] { (new Vector3(0f, 0.7f, 0f), 1f), (new Vector3(0f, -0.7f, 0f), 0.6f) })
            {
                var light = shade * (i % 2 == 0 ? 1f : 0.8f);
                var first = vertices.Count;
                vertices.AddRange([a, b, tip]);
                var color = new Color(0.95f * light, 0.55f * light, 0.35f * light);
                colors.AddRange([color, color, color]);
                indices.AddRange([first, first + 1, first + 2]);
            }
        }
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        mesh.SetColors([.. colors]);
        return mesh;
    }

    /// <summary>Turns its node about the world's vertical axis.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update() =>
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)Context.Time.Time * 1.2f)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
    }

    /// <summary>Opens the link of its text that was clicked.</summary>
    private sealed class OpenLinkOnClick : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e)
        {
            var link = Node.GetComponent<Text>()?.FindLinkIdAt(e.Position);
            if (link is not null) Context.Application.OpenUrl(link);
        }
    }

    /// <summary>Squashes and springs back when clicked, counts the taps and pulses a glow while idle.</summary>
    private sealed class PressableButton(RectNode face, RectNode glow, Text label, Text count) : Behaviour, IPointerClickHandler, IPointerDownHandler
    {
        private static readonly Color[] Faces = [Color.FromBytes(76, 175, 80), Color.FromBytes(33, 150, 243), Color.FromBytes(233, 30, 99), Color.FromBytes(255, 152, 0)];
        private Tween? _press;
        private int _taps;

        protected override void Start()
        {
            var tweens = Context.Tweens;
            tweens.To(() => glow.LocalScale, s => glow.LocalScale = s, new Vector3(1.12f, 1.35f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glow);
            var glowImage = glow.GetComponent<Image>()!;
            tweens.To(() => glowImage.Color, c => glowImage.Color = c, Accent.WithAlpha(0.1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glowImage);
        }

        public void OnPointerDown(PointerEvent e)
        {
            _press?.Kill();
            _press = Context.Tweens.To(() => face.LocalScale, s => face.LocalScale = s, new Vector3(0.92f, 0.92f, 1f), 0.08f).SetTarget(face);
        }

        public void OnPointerClick(PointerEvent e)
        {
            _taps++;
            _press?.Kill();
            var image = face.GetComponent<Image>()!;
            var tweens = Context.Tweens;
            var sequence = tweens.Sequence();
            sequence.Append(tweens.To(() => face.LocalScale, s => face.LocalScale = s, new Vector3(1.08f, 1.08f, 1f), 0.12f))
                .Join(tweens.To(() => image.Color, c => image.Color = c, Faces[_taps % Faces.Length], 0.2f))
                .Append(tweens.To(() => face.LocalScale, s => face.LocalScale = s, Vector3.One, 0.35f).SetEase(Ease.OutBack))
                .AppendCallback(() => label.Value = _taps % 2 == 0 ? "Tap me" : "Again!");
            sequence.SetTarget(face);
            _press = sequence;
            count.Value = _taps == 1 ? "<color=#FFD54F>1</color> tap" : $"<color=#FFD54F>{_taps}</color> taps";
        }
    }
}
