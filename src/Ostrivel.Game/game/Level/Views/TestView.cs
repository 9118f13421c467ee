using System.Numerics;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.MeshTools;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Level;

/// <summary>
/// A development overlay of how the board outline is made from a set of tiles: every tile's square,
/// the outline of the first shape of the tiles and of the tiles grown by their eight neighbours (each
/// corner point marked), and the outline ring the win outline is built from (corner radius 0.5, no
/// bevel). It has no effect on play and is drawn only by a tool that hands it an <see cref="IOverlayDraw"/>.
/// </summary>
public sealed class TestView : TovarnView
{
    /// <summary>The eight neighbour offsets the grown tiles take, clockwise from above.</summary>
    public static readonly Vector2Int[] Neighbours = [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    private const float PointRadius = 0.05f;

    public Vector2Int[] Tiles { get; set; } = [];

    /// <summary>The tiles and every neighbour of them.</summary>
    public static HashSet<Vector2Int> Grown(IEnumerable<Vector2Int> tiles)
    {
        var grown = new HashSet<Vector2Int>();
        foreach (var tile in tiles)
        {
            grown.Add(tile);
            foreach (var offset in Neighbours)
            {
                grown.Add(new Vector2Int(tile.X + offset.X, tile.Y + offset.Y));
            }
        }

        return grown;
    }

    /// <summary>The outline ring of the tiles' first shape; an empty mesh without tiles.</summary>
    public Mesh OutlineMesh()
    {
        var shapes = ShapeBuilder.GetShapes(Tiles);
        return shapes.Count == 0 ? new Mesh("OutlineRing") : MeshGenerator.GetOutlineShape(shapes[0], new CornerConfig { Radius = 0.5f, Bevel = 0f });
    }

    /// <summary>The tile squares through <paramref name="tiles"/>, the two shape outlines and their points through <paramref name="shapes"/>.</summary>
    public void Draw(IOverlayDraw tiles, IOverlayDraw shapes)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(shapes);
        foreach (var tile in Tiles)
        {
            WeightTest.DrawSquare(new Vector2(tile.X, tile.Y), tiles);
        }

        foreach (var cells in new IEnumerable<Vector2Int>[] { Tiles, Grown(Tiles) })
        {
            if (ShapeBuilder.GetShapes(cells) is [var first, ..])
            {
                DrawOutline(first.Outline.Points, shapes);
            }
        }
    }

    /// <summary>Every edge of a mesh's triangles, flat in the board plane, once each; edges <paramref name="keep"/> refuses are left out.</summary>
    public static void DrawEdges(Mesh mesh, IOverlayDraw draw, Func<Vector3, bool>? keep = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(draw);
        var drawn = new HashSet<(Vector2, Vector2)>();
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = Flat(mesh.Vertices[triangles[t + k]]);
                var b = Flat(mesh.Vertices[triangles[t + ((k + 1) % 3)]]);
                var key = a.X < b.X || (a.X == b.X && a.Y <= b.Y) ? (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : (new Vector2(b.X, b.Y), new Vector2(a.X, a.Y));
                if (key.Item1 != key.Item2 && (keep is null || (keep(a) && keep(b))) && drawn.Add(key))
                {
                    draw.Line(a, b);
                }
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);

    private static void DrawOutline(IReadOnlyList<Vector2Int> points, IOverlayDraw draw)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var from = Shifted(points[i]);
            draw.Line(from, Shifted(points[(i + 1) % points.Count]));
            draw.Sphere(from, PointRadius);
        }
    }

    private static Vector3 Shifted(Vector2Int point) => new(point.X + MeshGenerator.CellOffset.X, point.Y + MeshGenerator.CellOffset.Y, 0f);
}
