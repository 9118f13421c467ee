using System.Numerics;
using ChessEngine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.MeshTools;

/// <summary>The complete meshes: outline rings, bevelled solids and surfaces with holes.</summary>
public static partial class MeshGenerator
{
    /// <summary>
    /// A flat ring from the shape's outline (sharp corners) out to the outline pushed out by half a square
    /// with the configured corners, in square coordinates; texture u is 0 on the inner and 1 on the outer edge.
    /// The inner edge is made with <paramref name="config"/> itself, its <c>Radius</c> set to 0, so the
    /// caller's configuration comes back with a radius of 0: pass a fresh one for every ring.
    /// </summary>
    public static Mesh GetOutlineShape(Shape shape, CornerConfig config)
    {
        var parts = new MeshParts();
        AppendOutlineRing(parts, shape, config);
        return parts.ToMesh("OutlineRing");
    }

    /// <summary>The outline rings of several shapes in one mesh; each ring works on its own copy of the configuration.</summary>
    public static Mesh GetOutlineRings(IEnumerable<Shape> shapes, CornerConfig config)
    {
        var parts = new MeshParts();
        foreach (var shape in shapes)
        {
            AppendOutlineRing(parts, shape, config.Copy());
        }

        return parts.ToMesh("OutlineRing");
    }

    /// <summary>The bevelled solid of the first shape of a cell set: top face, bevel and wall.</summary>
    public static Mesh GetShapeMesh(IEnumerable<Vector2Int> cells, CornerConfig config)
    {
        var parts = new MeshParts();
        var shapes = ShapeBuilder.GetShapes(cells);
        if (shapes.Count == 0)
        {
            return parts.ToMesh("ShapeMesh");
        }

        AppendSolid(parts, GetWithRoundedCorners(shapes[0].Outline.Points, CellOffset, config), config.Bevel);
        return parts.ToMesh("ShapeMesh");
    }

    /// <summary>A bevelled surface <paramref name="padding"/> squares around the cells, with holes where the cells are.</summary>
    public static Mesh GetHoleMesh(ICollection<Vector2Int> cells, int padding, CornerConfig config)
    {
        var parts = new MeshParts();
        foreach (var shape in ShapeBuilder.GetShapes(cells, padding))
        {
            var outline = ShapeOutline(shape, config);
            var holes = shape.Holes.Select(h => GetWithRoundedCorners(h.Points, CellOffset, config)).ToList();
            Triangulate(parts.Next, outline, out var faceVertices, out var faceTriangles, holes.Select(h => (IReadOnlyList<Vector2>)GetOffsetPoly(h, config.Bevel)).ToArray());
            parts.Append(faceVertices, faceTriangles);
            if (!shape.IsRoot)
            {
                Bridge(parts.Next, 0f, config.Bevel, GetOffsetPoly(outline, -config.Bevel), outline, out var bevelVertices, out var bevelTriangles);
                parts.Append(bevelVertices, bevelTriangles);
                Extrude(parts.Next, outline, out var wallVertices, out var wallTriangles, false, config.Bevel, 1f);
                parts.Append(wallVertices, wallTriangles);
            }

            foreach (var hole in holes)
            {
                Bridge(parts.Next, config.Bevel, 0f, hole, GetOffsetPoly(hole, config.Bevel), out var bevelVertices, out var bevelTriangles);
                parts.Append(bevelVertices, bevelTriangles);
                Extrude(parts.Next, hole, out var wallVertices, out var wallTriangles, true, config.Bevel, 1f);
                parts.Append(wallVertices, wallTriangles);
            }
        }

        return parts.ToMesh("HoleMesh");
    }

    /// <summary>Like <see cref="GetHoleMesh"/> without bevels: the faces in the first mesh, the walls from depth 0 to 1 in the second.</summary>
    public static (Mesh Faces, Mesh Walls) GetHoleMeshes(ICollection<Vector2Int> cells, int padding, CornerConfig config)
    {
        var faces = new MeshParts();
        var walls = new MeshParts();
        foreach (var shape in ShapeBuilder.GetShapes(cells, padding))
        {
            var outline = ShapeOutline(shape, config);
            var holes = shape.Holes.Select(h => (IReadOnlyList<Vector2>)GetWithRoundedCorners(h.Points, CellOffset, config)).ToArray();
            Triangulate(faces.Next, outline, out var faceVertices, out var faceTriangles, holes);
            faces.Append(faceVertices, faceTriangles);
            if (!shape.IsRoot)
            {
                Extrude(walls.Next, outline, out var wallVertices, out var wallTriangles, false, 0f, 1f);
                walls.Append(wallVertices, wallTriangles);
            }

            foreach (var hole in holes)
            {
                Extrude(walls.Next, hole, out var wallVertices, out var wallTriangles, true, 0f, 1f);
                walls.Append(wallVertices, wallTriangles);
            }
        }

        return (faces.ToMesh("HoleFaces"), walls.ToMesh("HoleWalls"));
    }

    /// <summary>A flat bevel ring just inside the rounded outline of the first shape of a cell set.</summary>
    public static Mesh GetOutlineShape(IEnumerable<Vector2Int> cells, CornerConfig config)
    {
        var parts = new MeshParts();
        var shapes = ShapeBuilder.GetShapes(cells);
        if (shapes.Count > 0)
        {
            var outline = GetWithRoundedCorners(shapes[0].Outline.Points, CellOffset, config);
            Bridge(0, 0f, 0f, GetOffsetPoly(outline, -config.Bevel), outline, out var vertices, out var triangles);
            parts.Append(vertices, triangles);
        }

        return parts.ToMesh("OutlineBevel");
    }

    /// <summary>The first shape's outline in square coordinates.</summary>
    public static Vector2[] GetOutline(IEnumerable<Vector2Int> cells)
    {
        var shapes = ShapeBuilder.GetShapes(cells);
        return shapes.Count == 0 ? [] : shapes[0].Outline.Points.Select(p => new Vector2(p.X, p.Y) + CellOffset).ToArray();
    }

    /// <summary>A solid under an outline: the top face inset by the bevel, the bevel, and the wall down to depth 1.</summary>
    private static void AppendSolid(MeshParts parts, List<Vector2> outline, float bevel)
    {
        var top = GetOffsetPoly(outline, -bevel);
        Triangulate(parts.Next, top, out var faceVertices, out var faceTriangles);
        parts.Append(faceVertices, faceTriangles);
        Bridge(parts.Next, 0f, bevel, top, outline, out var bevelVertices, out var bevelTriangles);
        parts.Append(bevelVertices, bevelTriangles);
        Extrude(parts.Next, outline, out var wallVertices, out var wallTriangles, false, bevel, 1f);
        parts.Append(wallVertices, wallTriangles);
    }

    private static void AppendOutlineRing(MeshParts parts, Shape shape, CornerConfig config)
    {
        var points = shape.Outline.Points.Select(p => new Vector2(p.X, p.Y)).ToList();
        var outer = GetWithRoundedCorners(GetOffsetPoly(points, 0.5f), CellOffset, config);
        // The inner edge keeps sharp corners with the same point count as the outer one.
        config.Radius = 0f;
        var inner = GetWithRoundedCorners(points, CellOffset, config);
        Bridge(parts.Next, 0f, 0f, inner, outer, out var vertices, out var triangles);
        parts.Append(vertices, triangles);
        for (var i = 0; i < inner.Count; i++)
        {
            parts.Uvs.Add(new Vector2(0f, 0f));
            parts.Uvs.Add(new Vector2(1f, 0f));
        }
    }

    /// <summary>A frame keeps its sharp corners; any other outline is rounded.</summary>
    private static List<Vector2> ShapeOutline(Shape shape, CornerConfig config)
    {
        if (!shape.IsRoot)
        {
            return GetWithRoundedCorners(shape.Outline.Points, CellOffset, config);
        }

        return shape.Outline.Points.Select(p => new Vector2(p.X, p.Y) + CellOffset).ToList();
    }
}
