/*
 * Shows the piece views in a window by playing a short timed script on real game entities. The
 * command takes out its own switches and hands the rest to the shared window runner together with
 * an entry object. On start the entry builds the world, the feature tree, the camera and two rows
 * of pieces, and queues the script. Each update first runs the steps that are due, which only
 * change entity components or the scene, and then executes the tree.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Desktop.Demos;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Game.Blur;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Pieces.Views;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>pieces-demo [--3d] [--screenshot &lt;file&gt; --frames &lt;n&gt;]</c>: every piece of both colours flies onto a
/// small board under the game camera; a moment later a white piece moves, another captures, and the black
/// king falls. <c>--3d</c> shows the lit models instead of the sprites; <c>--blur</c> then covers the screen with a
/// blurred copy of it, as full-screen screens will.
/// </summary>
public static class PiecesDemoCommand
{
    public static int Run(string[] args)
    {
        var models = args.Contains("--3d");
        var blur = args.Contains("--blur");
        return GameCommand.RunWindow([.. args.Where(a => a is not ("--3d" or "--blur"))], new PiecesDemoEntry(models, blur), "Ostrivel pieces demo");
    }
}

internal sealed class PiecesDemoEntry(bool models, bool blur) : IGameEntry
{
    private const int Width = 6;
    private const int Height = 5;
    /// <summary>
    /// One piece per column, indexed by x, so it needs at least Width entries. The script relies on
    /// the order: column 0 is a rook, 1 a knight, 4 the king.
    /// </summary>
    private static readonly PieceType[] Row = [PieceType.Rook, PieceType.Knight, PieceType.Bishop, PieceType.Queen, PieceType.King, PieceType.Pawn];

    /// <summary>
    /// Must stay in ascending order of time, since OnUpdate looks only at the first step.
    /// </summary>
    private readonly List<(float At, Action Step)> _script = [];
    /// <summary>
    /// Set in OnStart, which has to run before any update or quit.
    /// </summary>
    private Feature _tree = null!;
    private EngineContext _engine = null!;

    public void OnStart(EngineContext engine)
    {
        _engine = engine;
        var contexts = GameWorld.Start(new EngineLogSink(engine.Log));
        var services = DemoServices.For(engine, 20240611);
        PieceViews.Register(engine.Templates, engine.Graphics, services.Random);
        MainScene.Build(engine, Color.FromBytes(43, 48, 58));
        AddBoard(engine);

        _tree = new Feature();
        _tree.Add(GameWorld.LoadConfiguration(contexts));
        _tree.Add(new CameraFeature(contexts));
        _tree.Add(new AudioFeature(contexts, services));
        _tree.Add(new AssetFeature(contexts, services));
        DemoTree.AddFrameEnd(_tree, contexts);
        _tree.Initialize();

        var camera = contexts.game.CreateEntity();
        // Squares are centred on whole numbers, so the middle of 6 by 5 is (2.5, 2); y is lowered
        // by 0.3 to 1.7.
        camera.AddCameraBounds(new Box(new Vector3((Width - 1) * 0.5f, (Height - 1) * 0.5f - 0.3f, 0f), new Vector3(3.5f, 4f, 0f)));
        camera.AddRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f));

        var template = models ? PieceViews.Template3DName : PieceViews.TemplateName;
        // Keyed by the starting square. The keys do not follow the moves: the white knight stays
        // (1, 0) after it has gone to (2, 2).
        var pieces = new Dictionary<(int, int), GameEntity>();
        for (var x = 0; x < Width; x++)
        {
            pieces[(x, 0)] = AddPiece(contexts, template, x, 0, Row[x], white: true);
            pieces[(x, Height - 1)] = AddPiece(contexts, template, x, Height - 1, Row[x], white: false);
        }

        _script.Add((1.3f, () => pieces[(1, 0)].ReplaceBoardPosition(new Vector2Int(2, 2))));
        // The black knight gives up its square before the white rook gets it, so no two pieces
        // hold (1, 4) at once. Positions are set directly, without asking any move rules.
        _script.Add((2.0f, () =>
        {
            pieces[(1, Height - 1)].RemoveBoardPosition();
            pieces[(1, Height - 1)].isDestroyed = true;
            pieces[(0, 0)].isCapture = true;
            pieces[(0, 0)].ReplaceBoardPosition(new Vector2Int(1, Height - 1));
        }));
        _script.Add((2.6f, () => pieces[(4, Height - 1)].isDefeat = true));
        if (blur)
        {
            // The camera is looked up when the step runs, not when it is queued.
            _script.Add((3.2f, () => ShowBlurred(engine, contexts.game.mainCamera.Value)));
        }
    }

    public void OnUpdate()
    {
        var now = (float)_engine.Time.Time;
        // A loop, so a slow frame catches up: going from 1.2 to 2.1 runs the steps at 1.3 and 2.0
        // in order, before the tree executes.
        while (_script.Count > 0 && _script[0].At <= now)
        {
            var step = _script[0].Step;
            _script.RemoveAt(0);
            step();
        }

        _tree.Execute();
        _tree.Cleanup();
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit() => _tree.TearDown();

    private static GameEntity AddPiece(Contexts contexts, string template, int x, int y, PieceType type, bool white)
    {
        var piece = contexts.game.CreateEntity();
        piece.AddBoardPosition(new Vector2Int(x, y));
        piece.AddPieceType(type);
        piece.isWhite = white;
        piece.isPlayerPiece = white;
        piece.AddAsset(template);
        return piece;
    }

    /// <summary>Renders the camera off screen, blurs it and lays the result over the whole canvas.</summary>
    private static void ShowBlurred(EngineContext engine, Camera camera)
    {
        var capture = engine.Graphics.CreateRenderTexture(engine.Screen.Width, engine.Screen.Height, "DemoCapture");
        // The target is set for this one render only; left in place, the camera would go on
        // drawing into the texture instead of the window.
        camera.TargetTexture = capture;
        engine.Graphics.Render(camera);
        camera.TargetTexture = null;
        var blurred = new KawaseBlur(engine.Graphics, new KawaseBlurSettings { BlurPasses = 4, Downsample = 2 }).Execute(capture);
        var cover = new RectNode("Blurred");
        cover.FillParent();
        cover.AddComponent(new Image { Texture = blurred, RaycastTarget = false });
        var canvas = engine.Scene.Add(new Canvas("BlurCanvas") { SortOrder = 10 });
        canvas.AddChild(cover);
    }

    /// <summary>A plain checkered board in the game's tile colours; the real board views draw more.</summary>
    private static void AddBoard(EngineContext engine)
    {
        Color[] tiles = [Color.FromBytes(0xB7, 0x87, 0x5E), Color.FromBytes(0xEF, 0xE3, 0xCF)];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var first = vertices.Count;
                // Each square reaches half a unit around its whole-number position, so a piece at
                // (2, 1) stands in the middle of 1.5 to 2.5 by 0.5 to 1.5. Squares share no
                // vertices, which keeps each in one flat colour.
                vertices.AddRange([new(x - 0.5f, y - 0.5f, 0f), new(x - 0.5f, y + 0.5f, 0f), new(x + 0.5f, y + 0.5f, 0f), new(x + 0.5f, y - 0.5f, 0f)]);
                var color = tiles[(x + y) % 2];
                colors.AddRange([color, color, color, color]);
                // Two triangles along one diagonal, offset by the vertices already added: the
                // second square starts at 4 and gives 4, 5, 6 and 4, 6, 7.
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }

        var mesh = new Mesh("DemoBoard");
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        mesh.SetColors([.. colors]);
        var board = new Node("Board");
        board.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name: "DemoBoard") });
        engine.Scene.Add(board);
    }
}
