using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// Photographs the piece models for the flat pieces: a capture rig (camera, three placement objects and the
/// piece) in its own scene, every capture rendered on black and on white and made transparent from the
/// difference. Gives the 16-pose atlas, the sprites cut from it and the king's falling frames. Needs a
/// graphics device (the window host); it reads and writes no files.
/// </summary>
public sealed class PieceRenderer : IDisposable
{
    /// <summary>Half the captured height in world units: a cell shows two squares' height.</summary>
    public const float ViewHalfHeight = 1f;

    /// <summary>Where a piece's foot sits in its cell, from the bottom-left, in parts of the cell.</summary>
    public static readonly Vector2 FootInCell = new(0.5f, 0.25f);

    /// <summary>How far the lying king tips, in degrees.</summary>
    public const float FallenDegrees = 82f;

    private const float FootRadius = 0.3f;
    private const float FallenShift = 0.9f;

    private readonly EngineContext _engine;
    private readonly IPieceConfig _config;
    private readonly PieceArt _art;
    private readonly Node _rig;
    private readonly Material _white;
    private readonly Material _black;

    public PieceRenderer(EngineContext engine, IPieceConfig config)
    {
        _engine = engine;
        _config = config;
        _rig = new Node("PieceRenderer");
        var lookRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -65f * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, lookRotation);
        var up = Vector3.Transform(Vector3.UnitY, lookRotation);
        _art = new PieceArt(forward);
        _white = _art.Material(config.WhiteMaterial);
        _black = _art.Material(config.BlackMaterial);

        var cameraNode = new Node("Camera") { LocalRotation = lookRotation };
        var centre = up * ((0.5f - FootInCell.Y) * 2f * ViewHalfHeight);
        cameraNode.LocalPosition = centre - forward * 10f;
        Camera = cameraNode.AddComponent(new Camera { Orthographic = true, OrthographicSize = ViewHalfHeight, NearClip = 0.1f, FarClip = 30f });
        _rig.AddChild(cameraNode);

        Poses = [FallPlacement("Standing", 0f), FallPlacement("Tipping", 45f), FallPlacement("Lying", FallenDegrees)];
        foreach (var pose in Poses)
        {
            _rig.AddChild(pose);
        }

        Piece = new Node("Piece") { LocalRotation = PieceArt.Upright };
        MeshRenderers = [Piece.AddComponent(new MeshRenderer())];
        Poses[0].AddChild(Piece);
        engine.Scene.Add(_rig);
    }

    public Camera Camera { get; }

    /// <summary>Standing, tipping over and lying; the piece is moved between them.</summary>
    public Node[] Poses { get; }

    public Node Piece { get; }

    public MeshRenderer[] MeshRenderers { get; }

    /// <summary>Puts the piece of <paramref name="pose"/> on its placement object, with its mesh and material.</summary>
    public void SetVisuals(int pose)
    {
        Piece.SetParent(Poses[PieceAtlas.PlacementOf(pose)]);
        var mesh = _art.Mesh(_config.Visuals[PieceAtlas.VisualEntryOf(pose)].PieceMesh);
        foreach (var renderer in MeshRenderers)
        {
            renderer.Mesh = mesh;
            renderer.Material = PieceAtlas.IsWhite(pose) ? _white : _black;
        }
    }

    public Bitmap RenderAtlas()
    {
        var atlas = new Bitmap(PieceAtlas.Size, PieceAtlas.Size);
        for (var pose = 0; pose < PieceAtlas.PoseCount; pose++)
        {
            SetVisuals(pose);
            PieceAtlas.Place(atlas, Capture(), pose);
        }

        return atlas;
    }

    /// <summary>The sprites the configuration names, cut from the atlas at half size: each visual entry in white and black.</summary>
    public IEnumerable<(string Name, Bitmap Image)> Sprites(Bitmap atlas)
    {
        for (var pose = 0; pose < 6; pose++)
        {
            var visual = _config.Visuals[PieceAtlas.VisualEntryOf(pose)];
            yield return (visual.WhiteSprite.Name, PieceAtlas.HalfSize(PieceAtlas.Cut(atlas, pose)));
            yield return (visual.BlackSprite.Name, PieceAtlas.HalfSize(PieceAtlas.Cut(atlas, pose + 8)));
        }
    }

    /// <summary>The king falling, from standing (first frame) to lying (last), for both colours.</summary>
    public IEnumerable<(string Name, Bitmap Image)> KingFallFrames()
    {
        var king = _config.Visuals.First(v => v.Type == PieceType.King);
        foreach (var (frames, material) in new[] { (_config.WhiteKingFallFrames, _white), (_config.BlackKingFallFrames, _black) })
        {
            for (var f = 0; f < frames.Length; f++)
            {
                var t = frames.Length == 1 ? 1f : f / (float)(frames.Length - 1);
                // Slow to leave the upright, fast at the end, as a falling body does.
                using var placement = new TemporaryPlacement(_rig, FallPlacement("Frame" + f, FallenDegrees * (1f - MathF.Cos(t * MathF.PI / 2f))));
                Piece.SetParent(placement.Node);
                foreach (var renderer in MeshRenderers)
                {
                    renderer.Mesh = _art.Mesh(king.PieceMesh);
                    renderer.Material = material;
                }

                yield return (frames[f].Name, PieceAtlas.HalfSize(Capture()));
                Piece.SetParent(Poses[0]);
            }
        }
    }

    /// <summary>Renders the camera into a temporary 512-pixel target on black and on white and composes the two.</summary>
    public Bitmap Capture()
    {
        var graphics = _engine.Graphics;
        var previousTarget = Camera.TargetTexture;
        var previousBackground = Camera.BackgroundColor;
        var previousClears = Camera.ClearsBackground;
        var target = graphics.CreateRenderTexture(PieceAtlas.CellSize, PieceAtlas.CellSize, "PieceCapture");
        try
        {
            Camera.TargetTexture = target;
            Camera.ClearsBackground = true;
            Camera.BackgroundColor = Color.Black;
            graphics.Render(Camera);
            var onBlack = graphics.ReadPixels(target);
            Camera.BackgroundColor = Color.White;
            graphics.Render(Camera);
            var onWhite = graphics.ReadPixels(target);
            return PieceAtlas.Compose(onBlack, onWhite);
        }
        finally
        {
            Camera.TargetTexture = previousTarget;
            Camera.BackgroundColor = previousBackground;
            Camera.ClearsBackground = previousClears;
            graphics.Release(target);
        }
    }

    public void Dispose() => _rig.Destroy();

    /// <summary>
    /// A placement that tips the piece to the left about the left edge of its foot by <paramref name="degrees"/>,
    /// sliding it right as it goes so the lying king stays over its square.
    /// </summary>
    private static Node FallPlacement(string name, float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var edge = new Vector3(-FootRadius, 0f, 0f);
        var shift = new Vector3(FallenShift * degrees / FallenDegrees, 0f, 0f);
        return new Node(name) { LocalRotation = rotation, LocalPosition = edge - Vector3.Transform(edge, rotation) + shift };
    }

    private readonly struct TemporaryPlacement : IDisposable
    {
        public TemporaryPlacement(Node rig, Node node)
        {
            Node = node;
            rig.AddChild(node);
        }

        public Node Node { get; }

        public void Dispose() => Node.Destroy();
    }
}
