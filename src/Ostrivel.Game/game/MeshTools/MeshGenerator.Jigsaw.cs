/*
 * Builds a jigsaw piece by rounding the outline of the first shape, inserting notches and raising
 * a solid from the result. The notches go in before AppendSolid, so top face, bevel and wall all
 * follow them. InsertNotches takes one crossing at a time from FindCrossing and searches the grown
 * outline afresh, because inserted points shift the indices.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.MeshTools;

/// <summary>Jigsaw pieces: a bevelled solid whose sides carry notches.</summary>
public static partial class MeshGenerator
{
    private const int MaxNotches = 101;

    /// <summary>A notch across the outline: where the segment from Position along Direction crosses it, and which way it bulges.</summary>
    public sealed class EdgeInfo
    {
        /// <summary>
        /// Start of the tested segment, in the same coordinates as the outline after CellOffset is
        /// applied.
        /// </summary>
        public Vector2Int Position { get; set; }

        /// <summary>
        /// Its length sets both the reach of the tested segment and the size of the notch.
        /// </summary>
        public Vector2Int Direction { get; set; }

        /// <summary>+1 bulges one way, -1 the other.</summary>
        public int EdgeType { get; set; }
    }

    /// <summary>As <see cref="GetShapeMesh"/>, with circle corners, notches, and texture coordinates (x, y) on every vertex.</summary>
    public static Mesh GetJigsawMesh(IEnumerable<Vector2Int> cells, List<EdgeInfo> edges, CornerConfig config)
    {
        var parts = new MeshParts();
        var shapes = ShapeBuilder.GetShapes(cells);
        if (shapes.Count == 0)
        {
            return parts.ToMesh("JigsawMesh");
        }

        var circle = config.Copy();
        circle.Type = CornerType.Circle;
        var outline = GetWithRoundedCorners(shapes[0].Outline.Points, CellOffset, circle);
        // Works on a copy of the list, since each notch placed is removed from it.
        InsertNotches(outline, [.. edges]);
        AppendSolid(parts, outline, config.Bevel);
        // Must follow AppendSolid, so that every vertex gets its one coordinate.
        parts.Uvs.AddRange(parts.Vertices.Select(v => new Vector2(v.X, v.Y)));
        return parts.ToMesh("JigsawMesh");
    }

    private static void InsertNotches(List<Vector2> outline, List<EdgeInfo> edges)
    {
        for (var notch = 0; edges.Count > 0; notch++)
        {
            if (notch >= MaxNotches)
            {
                ErrorLogger.Log("Max iterations exceeded");
                return;
            }

            // Edges that cross nothing are left out without a message.
            if (!FindCrossing(outline, edges, out var i, out var edge, out var crossing))
            {
                return;
            }

            edges.Remove(edge);
            var direction = new Vector2(edge.Direction.X, edge.Direction.Y);
            var notchPoints = new List<Vector2>(10);
            for (var s = 0; s < 20; s += 2)
            {
                // Sweeps ten points over a half circle in steps of 20 degrees. Either sign of
                // EdgeType starts left of Direction and ends right of it, which matches the order
                // of a clockwise outline when Direction points outwards; +1 bulges along
                // Direction, -1 against it.
                var angle = -MathF.PI / 2f * edge.EdgeType * (s / 9f - 1f);
                var rotated = Vector2.Transform(direction, Matrix3x2.CreateRotation(angle));
                notchPoints.Add(crossing + rotated * edge.EdgeType * 0.2f);
            }

            // Goes between the two ends of the crossed side; for the closing side this appends at
            // the end of the list.
            outline.InsertRange(i + 1, notchPoints);
        }
    }

    /// <summary>
    /// Returns the first side in outline order that any edge crosses, ends included. On false, edge
    /// is null and index equals the point count, so check the result first.
    /// </summary>
    private static bool FindCrossing(List<Vector2> outline, List<EdgeInfo> edges, out int index, out EdgeInfo edge, out Vector2 crossing)
    {
        for (index = 0; index < outline.Count; index++)
        {
            var a = outline[index];
            var b = outline[(index + 1) % outline.Count];
            foreach (var candidate in edges)
            {
                var start = new Vector2(candidate.Position.X, candidate.Position.Y);
                var end = start + new Vector2(candidate.Direction.X, candidate.Direction.Y);
                if (GeometryUtil.SegmentIntersection(a, b, start, end, out crossing))
                {
                    edge = candidate;
                    return true;
                }
            }
        }

        edge = null!;
        crossing = default;
        return false;
    }
}
