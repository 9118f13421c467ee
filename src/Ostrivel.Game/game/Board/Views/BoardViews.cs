/*
 * Assembles the node trees, meshes and materials that TileView and BackgroundView drive. Register
 * hands the two builders to the template registry, and each builder attaches child renderers to a
 * root, then adds the view component with references to them. Meshes for the squares, markers and
 * backdrop are static and shared between instances, whereas materials are created on each build so
 * that a view can recolour its own. Overlays are layered by both render queue and a small z
 * offset, where lower z is nearer the camera; change the two together.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Board;

/// <summary>The board's view templates: the tile and the backdrop with its rim and win ring.</summary>
public static class BoardViews
{
    /// <summary>Darker green dots for the targets, warm yellow for the moved piece; both see-through.</summary>
    public static readonly Color MoveColor = new(0.16f, 0.42f, 0.26f, 0.55f);
    public static readonly Color CurrentColor = new(1f, 0.82f, 0.28f, 0.6f);
    /// <summary>
    /// The overlay shader multiplies this alpha by "_Alpha", so a shown hint reaches 0.75 * 0.8 =
    /// 0.6 before texture and vertex colour.
    /// </summary>
    public static readonly Color HintColor = new(0.36f, 0.74f, 1f, 0.75f);
    public static readonly Color CheckColor = new(0.95f, 0.16f, 0.12f, 0.9f);
    /// <summary>
    /// Full alpha here leaves the ring's visibility to the shader's falloff and "_Opacity".
    /// </summary>
    public static readonly Color WinRingColor = new(1f, 0.87f, 0.5f, 1f);

    /// <summary>Size of the backdrop quad: wide enough to fill the view around any shipped board.</summary>
    public const float BackdropSize = 120f;

    /// <summary>
    /// One mesh serves the tile, hint and in-check renderers, so altering it in place would change
    /// them on all squares.
    /// </summary>
    private static readonly Mesh SquareQuad = Mesh.Quad(1f, 1f, "TileQuad");
    private static readonly Mesh Disc = DiscMesh(40);
    private static readonly Mesh Backdrop = Mesh.Quad(BackdropSize, BackdropSize, "Backdrop");

    public static void Register(TemplateRegistry templates)
    {
        // Passes the method itself, not a finished tree, under the same name that the builder
        // gives its root node.
        templates.Register(TileView.TemplateName, BuildTile);
        templates.Register(BackgroundView.TemplateName, BuildBackground);
    }

    public static Node BuildTile()
    {
        var root = new Node(TileView.TemplateName);
        var tile = Renderer(root, "Tile", SquareQuad, new Material(Shader.Unlit, "Tile"), 0f);
        // Nearest of the overlays: hint (2750, -0.005), in-check glow (2760, -0.006), then marker
        // (2770, -0.01), so a marker stays visible over a hinted or checked square.
        var marker = Renderer(root, "Highlight", Disc, Transparent(Shader.Unlit, "Highlight", 2770), -0.01f);
        var hintMaterial = Transparent(BoardShaders.Overlay, "Hint", 2750);
        hintMaterial.Color = HintColor;
        // TileView.Link reads this value back and switches the hint node off while it is 0.
        hintMaterial.SetFloat(BoardShaders.Alpha, 0f);
        var hint = Renderer(root, "Hint", SquareQuad, hintMaterial, -0.005f);
        var checkMaterial = Transparent(BoardShaders.Glow, "InCheck", 2760);
        checkMaterial.Color = CheckColor;
        var check = Renderer(root, "InCheck", SquareQuad, checkMaterial, -0.006f);
        var view = root.AddComponent(new TileView
        {
            MoveColor = MoveColor,
            CurrentColor = CurrentColor,
            TileMeshRenderer = tile,
            HighlightMeshRenderer = marker,
            HintHighlightMeshRenderer = hint,
            CkeckHighlightMeshRenderer = check,
        });
        view.CollectChildViews();
        return root;
    }

    public static Node BuildBackground()
    {
        var root = new Node(BackgroundView.TemplateName);
        // The lowest queue of the materials built here, and no blending is requested, since the
        // backdrop lies behind everything else.
        var backdropMaterial = new Material(BoardShaders.Gradient, "Backdrop") { RenderQueue = 1000, DoubleSided = true };
        var backdrop = root.AddComponent(new MeshRenderer { Mesh = Backdrop, Material = backdropMaterial });

        var occlusionMaterial = Transparent(Shader.Unlit, "AmbientOcclusion", 2500);
        var occlusionNode = new Node("AmbientOcclusion");
        var occlusionRenderer = occlusionNode.AddComponent(new MeshRenderer { Material = occlusionMaterial });
        var occlusion = occlusionNode.AddComponent(new AmbientOcclusionView { MeshFilter = occlusionRenderer });
        root.AddChild(occlusionNode);

        var ringMaterial = Transparent(BoardShaders.WinRing, "BoardWin", 2600);
        ringMaterial.Color = WinRingColor;
        ringMaterial.SetFloat(BoardShaders.FadeTime, 0f);
        // Zero opacity hides the ring until BoardWinView.PlayAnimation raises it.
        ringMaterial.SetFloat(BoardShaders.Opacity, 0f);
        var winNode = new Node("BoardWin");
        // Starts without a mesh, because the ring depends on the board; BoardWinView.Setup builds
        // it when the squares are known.
        var winRenderer = winNode.AddComponent(new MeshRenderer { Material = ringMaterial });
        var win = winNode.AddComponent(new BoardWinView { MeshFilter = winRenderer });
        root.AddChild(winNode);

        var view = root.AddComponent(new BackgroundView { Renderer = backdrop, OcclusionView = occlusion, BoardWinView = win });
        view.CollectChildViews();
        return root;
    }

    /// <summary>A disc of unit diameter in the x-y plane, facing the camera.</summary>
    public static Mesh DiscMesh(int segments)
    {
        // Vertex 0 is the centre, left at the default origin, and the rim takes 1 to segments;
        // fewer than 3 segments enclose no area.
        var vertices = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var triangles = new int[segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < segments; i++)
        {
            // The negative sign makes the rim run clockwise with x right and y up; 40 segments
            // step by 9 degrees. Flipping it would reverse the winding and with it the
            // recalculated normals.
            var angle = -MathF.Tau * i / segments;
            vertices[i + 1] = new Vector3(MathF.Cos(angle) * 0.5f, MathF.Sin(angle) * 0.5f, 0f);
            // Y is subtracted so that v grows downwards: the top rim point (0, 0.5) gets uv (0.5,
            // 0).
            uvs[i + 1] = new Vector2(0.5f + vertices[i + 1].X, 0.5f - vertices[i + 1].Y);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // The modulo closes the fan: for the last of 40 segments, i = 39 gives 40 % 40 + 1 =
            // 1, the first rim vertex.
            triangles[i * 3 + 2] = (i + 1) % segments + 1;
        }

        var mesh = new Mesh("Disc");
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetUvs(uvs);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Depth writes are off so that one see-through layer cannot hide another through the depth
    /// buffer.
    /// </summary>
    private static Material Transparent(Shader shader, string name, int queue) =>
        new(shader, name) { Blend = BlendMode.Alpha, RenderQueue = queue, DepthWrite = false, DoubleSided = true };

    private static MeshRenderer Renderer(Node parent, string name, Mesh mesh, Material material, float z)
    {
        var node = new Node(name) { LocalPosition = new Vector3(0f, 0f, z) };
        var renderer = node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        parent.AddChild(node);
        return renderer;
    }
}
