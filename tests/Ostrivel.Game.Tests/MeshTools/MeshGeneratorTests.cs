/*
 * Tests the geometry that MeshGenerator builds: offset polygons, rounded corners, rings, bridges,
 * extrusions, triangulations and solids made from board cells. The input is either Square or a set
 * of cells, which ShapeBuilder turns into outlines and holes for some tests. Near compares points
 * within a small tolerance, while Triangles and SignedArea check winding and area in the XY plane.
 * Many checks read results by index, so they fix the order of points and vertices as well as their
 * positions.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.MeshTools;

namespace Ostrivel.Game.Tests.MeshTools;

public sealed class MeshGeneratorTests
{
    /// <summary>
    /// Listed clockwise with y up. In this order a positive offset grows the polygon and a negative
    /// one shrinks it.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(0, 3), new(3, 3), new(3, 0)];

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0.5f, -0.5f, 3.5f)]
    [InlineData(-0.5f, 0.5f, 2.5f)]
    public void Offsetting_a_clockwise_square_moves_every_side_by_the_offset(float offset, float low, float high)
    {
        var result = MeshGenerator.GetOffsetPoly(Square, offset);

        Near(new(low, low), result[0]);
        Near(new(low, high), result[1]);
        Near(new(high, high), result[2]);
        Near(new(high, low), result[3]);
    }

    [Fact]
    public void Circle_corners_start_at_point_one_and_run_on_the_arc()
    {
        var config = new CornerConfig { Type = CornerType.Circle, Radius = 0.25f, VertexCount = 5 };

        var result = MeshGenerator.GetWithRoundedCorners(Square, Vector2.Zero, config);

        // Four corners of five points each. Rounding replaces a corner by its points and adds none
        // along the straight sides.
        Assert.Equal(20, result.Count);
        // The first corner is Square[1], (0, 3): its arc starts one radius before the corner on
        // the left side and ends one radius after it on the top.
        Near(new(0, 2.75f), result[0]);
        Near(new(0.25f, 3), result[4]);
        Assert.Equal(0.25f, Vector2.Distance(new Vector2(0.25f, 2.75f), result[2]), 3);
        // Together with the distance to the arc's centre, this puts the middle point in the
        // quadrant facing the corner, so an arc bulging inwards would fail.
        Assert.True(result[2].X < 0.25f && result[2].Y > 2.75f);
    }

    [Fact]
    public void Bezier_corners_and_offsets_shift_every_point_and_radius_zero_repeats_the_corner()
    {
        var bezier = MeshGenerator.GetWithRoundedCorners(Square, new Vector2(1, 1), new CornerConfig { Type = CornerType.CubicBezier, Radius = 0.5f, VertexCount = 3 });
        Near(new(1, 3.5f), bezier[0]);
        // The corner (0, 3) is shifted to (1, 4). The middle point weighs start, corner and end as
        // 1 : 2 : 1, so x = (1 + 2 + 1.5) / 4 = 1.125 and y = (3.5 + 8 + 4) / 4 = 3.875.
        Near(new(1.125f, 3.875f), bezier[1]);
        Near(new(1.5f, 4), bezier[2]);

        var sharp = MeshGenerator.GetWithRoundedCorners(Square, Vector2.Zero, new CornerConfig { Radius = 0f, VertexCount = 4 });
        // Radius zero still yields VertexCount copies of each corner, 4 x 4 = 16, so the number of
        // points does not depend on the radius.
        Assert.Equal(16, sharp.Count);
        Assert.All(sharp.Take(4), p => Near(new(0, 3), p));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Corners_need_two_points_and_a_known_type(int vertexCount)
    {
        var config = new CornerConfig { VertexCount = vertexCount };
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerator.GetWithRoundedCorners(Square, Vector2.Zero, config));
        var unknown = new CornerConfig { Type = (CornerType)7 };
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerator.GetWithRoundedCorners(Square, Vector2.Zero, unknown));
        // This config leaves VertexCount at its default, and the parameter name shows that the
        // type was refused and not the count.
        Assert.Equal("cornerType", error.ParamName);
    }

    [Fact]
    public void The_ring_of_a_single_square_has_forty_vertices_and_triangles_and_sets_the_callers_radius_to_zero()
    {
        var config = new CornerConfig { Type = CornerType.Circle, VertexCount = 5, Bevel = 0f, Radius = 0.25f };
        var shape = ShapeBuilder.GetShapes([new Vector2Int(0, 0)])[0];

        var mesh = MeshGenerator.GetOutlineShape(shape, config);

        // Four corners of five points, each with an inner and an outer vertex, make 40; the 20
        // quads between neighbouring pairs make 40 triangles.
        Assert.Equal(40, mesh.Vertices.Count);
        Assert.Equal(40, mesh.Triangles.Count / 3);
        // The call writes to the config it is given, so a caller that uses the same instance again
        // has to set Radius anew.
        Assert.Equal(0f, config.Radius);
        Assert.Equal(new Vector2(0, 0), mesh.Uvs[0]);
        Assert.Equal(new Vector2(1, 0), mesh.Uvs[1]);
        // Inner points sit on the square's sides, outer ones half a square out.
        Assert.All(mesh.Vertices.Where((_, i) => i % 2 == 0), v => Assert.Equal(0.5f, MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)), 4));
        // Odd indices are outer vertices, and i / 2 % 5 is the place within a corner. Places 0 and
        // 4 are the ends of the arc, which lie on the straight sides at distance 1; the ones
        // between are cut in by the rounding.
        Assert.All(mesh.Vertices.Where((_, i) => i % 2 == 1 && (i / 2 % 5 is 0 or 4)), v => Assert.Equal(1f, MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)), 4));
        // The sharp inner corners repeat their point, so some triangles are flat; none faces away.
        Assert.All(Triangles(mesh), t => Assert.True(SignedArea(t) <= 1e-6f, "front faces wind clockwise"));
    }

    [Fact]
    public void Bridge_and_extrude_close_their_rings_and_a_hole_wall_faces_the_other_way()
    {
        MeshGenerator.Bridge(10, 0f, 1f, Square, Square, out var vertices, out var triangles);
        Assert.Equal(8, vertices.Count);
        // Indices start at the given 10 and vertices come in pairs, one per ring. The last quad
        // joins pair 16, 17 back to the first pair 10, 11, which closes the ring.
        Assert.Equal([10, 11, 12, 12, 11, 13], triangles.Take(6));
        Assert.Equal([16, 17, 10, 10, 17, 11], triangles.Skip(18));

        MeshGenerator.Extrude(0, Square, out _, out var outer, false, 0f, 1f);
        MeshGenerator.Extrude(0, Square, out _, out var hole, true, 0f, 1f);
        Assert.Equal([0, 1, 2], outer.Take(3));
        // Swapping the last two indices reverses the winding, which turns the wall to face into
        // the hole.
        Assert.Equal([0, 2, 1], hole.Take(3));
    }

    [Fact]
    public void A_unit_square_triangulates_into_two_triangles_of_its_own_vertices()
    {
        MeshGenerator.Triangulate(4, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], out var vertices, out var triangles);

        Assert.Equal(6, vertices.Count);
        // Triangles do not share vertices here: two of them take six, numbered from the start
        // index 4.
        Assert.Equal([4, 5, 6, 7, 8, 9], triangles);
    }

    [Fact]
    public void A_board_with_holes_triangulates_to_exactly_its_tile_area()
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < 6; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                // Leaves out (1, 1), (1, 3), (4, 1) and (4, 3), four separate holes, so 30 - 4 =
                // 26 cells remain.
                if (!(x is 1 or 4 && y is 1 or 3))
                {
                    cells.Add(new(x, y));
                }
            }
        }

        var shape = ShapeBuilder.GetShapes(cells).Single();
        var outline = shape.Outline.Points.Select(p => new Vector2(p.X, p.Y)).ToList();
        var holes = shape.Holes.Select(h => (IReadOnlyList<Vector2>)h.Points.Select(p => new Vector2(p.X, p.Y)).ToList()).ToArray();

        MeshGenerator.Triangulate(0, outline, out var vertices, out var triangles, holes);

        Assert.Equal(4, holes.Length);
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var t = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            Assert.True(SignedArea(t) < 0f);
            // Clockwise triangles have negative area, hence the subtraction. The sum must reach
            // one unit per cell: an overlap or a covered hole would add to it, a gap would take
            // away.
            area -= SignedArea(t);
        }

        Assert.Equal(cells.Count, area, 3);
    }

    [Fact]
    public void The_bevelled_solids_build_for_a_board_with_a_hole()
    {
        var ring = new List<Vector2Int>();
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (x != 1 || y != 1)
                {
                    ring.Add(new(x, y));
                }
            }
        }

        // One instance passes through several builders below, so whatever one of them writes to it
        // reaches the next.
        var config = new CornerConfig { VertexCount = 6, Radius = 0.3f };
        Assert.NotEmpty(MeshGenerator.GetShapeMesh(ring, config).Triangles);
        Assert.NotEmpty(MeshGenerator.GetHoleMesh(ring, 10, config).Triangles);
        var (faces, walls) = MeshGenerator.GetHoleMeshes(ring, 1, config);
        Assert.NotEmpty(faces.Triangles);
        Assert.NotEmpty(walls.Triangles);
        // Mesh outlines treat a cell as centred on its coordinates, so the corner of cell (0, 0)
        // is at -0.5.
        Assert.Equal(new Vector2(-0.5f, -0.5f), MeshGenerator.GetOutline(ring)[0]);
        Assert.NotEmpty(MeshGenerator.GetJigsawMesh(ring, [new() { Position = new(1, -1), Direction = new(0, 2), EdgeType = 1 }], config).Uvs);
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Ostrivel.Engine.World.Mesh mesh)
    {
        for (var i = 0; i < mesh.Triangles.Count; i += 3)
        {
            yield return (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
        }
    }

    /// <summary>
    /// Half the cross product of AB and AC, ignoring z. Clockwise is negative: (0, 0), (0, 1), (1,
    /// 1) gives 0.5 x (0 x 1 - 1 x 1) = -0.5.
    /// </summary>
    private static float SignedArea((Vector3 A, Vector3 B, Vector3 C) t) =>
        0.5f * ((t.B.X - t.A.X) * (t.C.Y - t.A.Y) - (t.B.Y - t.A.Y) * (t.C.X - t.A.X));
}
