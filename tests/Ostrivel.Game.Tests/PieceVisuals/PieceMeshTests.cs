/*
 * Checks the geometry of the generated chess piece models for each PieceType value. The surface
 * tests read the triangle list and positions from PieceMeshes.Builder, three indices per triangle,
 * to prove that the mesh is closed and faces outwards. The size test uses the finished mesh from
 * PieceMeshes.Create. Corners are compared by position through the rounded Key and not by index,
 * because neighbouring faces may use separate vertices at the same point.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Tests.PieceVisuals;

public sealed class PieceMeshTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added piece type is tested without touching this
    /// file.
    /// </summary>
    public static TheoryData<PieceType> Types => new(Enum.GetValues<PieceType>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_model_is_a_closed_surface_with_every_edge_met_once_from_each_side(PieceType type)
    {
        var mesh = PieceMeshes.Builder(type);
        // Counts edges by direction. Two neighbouring triangles with the same winding run along
        // their shared edge in opposite directions, so A to B and B to A are separate entries.
        var edges = new Dictionary<(Key From, Key To), int>();
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Key.Of(mesh.Positions[triangles[i + k]]);
                // The modulo closes the triangle: for k = 2 the edge runs from the third corner
                // back to the first.
                var to = Key.Of(mesh.Positions[triangles[i + (k + 1) % 3]]);
                // Equal keys would mean an edge shrunk to a point, which would also upset the edge
                // count.
                Assert.NotEqual(from, to);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        // Closed and consistently wound: each directed edge once, and its reverse once.
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{type}: edge {from} -> {to} is used {count} times in the same direction");
            Assert.True(edges.ContainsKey((to, from)), $"{type}: edge {from} -> {to} borders a hole");
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Faces_and_normals_point_outwards(PieceType type)
    {
        var mesh = PieceMeshes.Builder(type);
        var triangles = mesh.Triangles;
        var volume = 0f;
        var disagreeing = 0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[triangles[i]], mesh.Positions[triangles[i + 1]], mesh.Positions[triangles[i + 2]]);
            // Signed volume of the tetrahedron between the world origin and this triangle. Over a
            // closed surface the parts outside the model cancel out, so the sum is the enclosed
            // volume, and inverted winding would make it negative.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            var face = Vector3.Cross(b - a, c - a);
            var normals = mesh.Normals[triangles[i]] + mesh.Normals[triangles[i + 1]] + mesh.Normals[triangles[i + 2]];
            // The sum of the three corner normals stands for the smooth direction of the face.
            // Zero counts as disagreeing too, so a triangle without area fails here.
            if (Vector3.Dot(face, normals) <= 0f)
            {
                disagreeing++;
            }
        }

        // With front faces as the outside, the enclosed volume comes out positive.
        Assert.True(volume > 0.01f, $"{type}: enclosed volume {volume}");
        Assert.Equal(0, disagreeing);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Models_stand_on_the_origin_within_one_square_and_fit_the_drawable_vertex_count(PieceType type)
    {
        var mesh = PieceMeshes.Create(type);
        // The upper bound is 65535, the largest value a ushort can hold.
        Assert.InRange(mesh.Vertices.Count, 300, ushort.MaxValue);
        Assert.Equal(mesh.Vertices.Count, mesh.Normals.Count);
        // Vector3.Min works on each component, so min and max are corners of the bounding box and
        // need not be vertices of the model.
        var min = mesh.Vertices.Aggregate(Vector3.Min);
        var max = mesh.Vertices.Aggregate(Vector3.Max);
        Assert.Equal(0f, min.Y, 3);
        Assert.InRange(max.Y, 0.6f, 1.3f);
        Assert.InRange(MathF.Max(max.X - min.X, max.Z - min.Z), 0.5f, 0.9f);
    }

    [Fact]
    public void Pieces_grow_from_pawn_to_king()
    {
        float Height(PieceType type) => PieceMeshes.Builder(type).Positions.Max(p => p.Y);
        PieceType[] order = [PieceType.Pawn, PieceType.Rook, PieceType.Knight, PieceType.Bishop, PieceType.Queen, PieceType.King];
        // Starts at 1 because each piece is compared with the one before it; equal heights fail as
        // well.
        for (var i = 1; i < order.Length; i++)
        {
            Assert.True(Height(order[i]) > Height(order[i - 1]), $"{order[i]} should stand taller than {order[i - 1]}");
        }
    }

    /// <summary>A position rounded so that points shared between rings compare equal.</summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        /// <summary>
        /// Rounds to steps of 0.0001: 0.12341 and 0.12339 both become 1234, which absorbs float
        /// noise between points computed separately.
        /// </summary>
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
