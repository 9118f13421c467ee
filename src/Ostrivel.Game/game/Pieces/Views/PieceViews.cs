using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Pieces.Views;

/// <summary>
/// The piece templates. "PieceView", the one the game opens for its pieces, draws the flat sprite piece,
/// which is the one that can show the king falling; "PieceView3D" draws the lit model instead.
/// </summary>
public static class PieceViews
{
    public const string TemplateName = "PieceView";
    public const string Template3DName = "PieceView3D";

    /// <summary>The sprite quad spans two board units; the piece's foot sits a quarter up from its bottom edge.</summary>
    public const float SpriteSize = 2f * PieceRenderer.ViewHalfHeight;

    public static readonly Vector2 ShadowSize = new(0.78f, 0.5f);

    /// <summary>
    /// Registers both templates. <paramref name="random"/> (seeded by the caller) times the fly-ins;
    /// <paramref name="graphics"/> makes the shadow's image once.
    /// </summary>
    public static void Register(TemplateRegistry templates, Graphics graphics, Random random)
    {
        var art = new PieceArt();
        var shadowMaterial = new Lazy<Material>(() => ShadowMaterial(graphics));
        var spriteQuad = Mesh.Quad(SpriteSize, SpriteSize, "PieceSprite");
        var shadowQuad = Mesh.Quad(ShadowSize.X, ShadowSize.Y, "PieceShadow");
        templates.Register(TemplateName, () => Build2D(random, spriteQuad, shadowQuad, shadowMaterial.Value));
        templates.Register(Template3DName, () => Build3D(random, art, shadowQuad, shadowMaterial.Value));
    }

    /// <summary>A material for one piece's sprite: see-through where the sprite is, drawn over the board in queue order.</summary>
    public static Material SpriteMaterial() =>
        new(name: "PieceSprite") { Blend = BlendMode.Alpha, DepthTest = false, DepthWrite = false, RenderQueue = PieceVisual2D.BaseRenderQueue };

    private static Node Build2D(Random random, Mesh quad, Mesh shadowQuad, Material shadowMaterial)
    {
        var (root, shadow, view) = Root(TemplateName, random, shadowQuad, shadowMaterial);
        var visual = new Node("Visual2D") { LocalRotation = PieceArt.BoardCameraRotation };
        var sprite = new Node("Sprite") { LocalPosition = new Vector3(0f, SpriteSize * (0.5f - PieceRenderer.FootInCell.Y), 0f) };
        var renderer = sprite.AddComponent(new MeshRenderer { Mesh = quad, Material = SpriteMaterial() });
        visual.AddChild(sprite);
        root.AddChild(visual);
        visual.AddComponent(new PieceVisual2D { SpriteRenderer = renderer, FakeShadow = shadow });
        view.CollectChildViews();
        return root;
    }

    private static Node Build3D(Random random, PieceArt art, Mesh shadowQuad, Material shadowMaterial)
    {
        var (root, _, view) = Root(Template3DName, random, shadowQuad, shadowMaterial);
        var visual = new Node("Visual3D") { LocalRotation = PieceArt.Upright };
        var renderer = visual.AddComponent(new MeshRenderer());
        visual.AddComponent(new PieceVisual { PieceMeshFilter = renderer, Renderers = [renderer], Art = art });
        root.AddChild(visual);
        view.CollectChildViews();
        return root;
    }

    private static (Node Root, Node Shadow, PieceView View) Root(string name, Random random, Mesh shadowQuad, Material shadowMaterial)
    {
        var root = new Node(name);
        var shadow = new Node("Shadow") { LocalPosition = new Vector3(0f, 0f, -0.01f) };
        shadow.AddComponent(new MeshRenderer { Mesh = shadowQuad, Material = shadowMaterial });
        root.AddChild(shadow);
        var view = root.AddComponent(new PieceView { FakeShadow = shadow, Random = random });
        return (root, shadow, view);
    }

    private static Material ShadowMaterial(Graphics graphics)
    {
        const int size = 64;
        var bitmap = new Bitmap(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var alpha = Math.Clamp(1f - d, 0f, 1f);
                bitmap.Pixels[(y * size + x) * 4 + 3] = (byte)MathF.Round(255f * MathF.Pow(alpha, 0.8f) * MathF.Min(1f, alpha * 3f));
            }
        }

        return new Material(name: "PieceShadow")
        {
            MainTexture = graphics.CreateTexture(bitmap, "PieceShadow"),
            Color = new Color(0f, 0f, 0f, 0.42f),
            Blend = BlendMode.Alpha,
            DepthTest = false,
            DepthWrite = false,
            RenderQueue = PieceVisual2D.BaseRenderQueue - 200,
        };
    }
}
