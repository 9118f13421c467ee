/*
 * Tests how EdgeSolver traces the borders around a set of unit cells and how ShapeBuilder sorts
 * those borders into outlines and holes. Block makes a rectangle of cells with some left out, and
 * P makes points from tuples. Expected points are grid corners, where cell (x, y) reaches from (x,
 * y) to (x + 1, y + 1). Point lists are compared in order, so the start corner and direction of a
 * border count too. One test covers the Edge and Rect2D types by themselves.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.MeshTools;

namespace Ostrivel.Game.Tests.MeshTools;

public sealed class ShapeTests
{
    private static List<Vector2Int> Block(int w, int h, params Vector2Int[] without)
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                if (!without.Contains(new Vector2Int(x, y)))
                {
                    cells.Add(new Vector2Int(x, y));
                }
            }
        }

        return cells;
    }

    private static Vector2Int[] P(params (int X, int Y)[] points) => points.Select(p => new Vector2Int(p.X, p.Y)).ToArray();

    [Fact]
    public void A_block_has_one_clockwise_border_and_one_shape_without_holes()
    {
        var borders = EdgeSolver.GetBorders(Block(3, 3));

        var border = Assert.Single(borders);
        // The twelve unit sides are merged into four corners; points along a straight side are
        // dropped.
        Assert.Equal(P((0, 0), (0, 3), (3, 3), (3, 0)), border.Points);
        Assert.True(EdgeSolver.IsClockwise(border.Points));
        var shape = Assert.Single(ShapeBuilder.GetShapes(Block(3, 3)));
        Assert.True(shape.IsRoot);
        Assert.Empty(shape.Holes);
    }

    [Fact]
    public void A_ring_lists_its_hole_once_and_the_hole_is_no_shape_of_its_own()
    {
        var ring = Block(3, 3, new Vector2Int(1, 1));

        var borders = EdgeSolver.GetBorders(ring);
        var shapes = ShapeBuilder.GetShapes(ring);

        Assert.Equal(2, borders.Count);
        // The hole runs clockwise like the outer border, so winding alone does not tell the two
        // apart.
        Assert.Equal(P((2, 2), (2, 1), (1, 1), (1, 2)), borders[1].Points);
        var shape = Assert.Single(shapes);
        Assert.Equal(P((0, 0), (0, 3), (3, 3), (3, 0)), shape.Outline.Points);
        Assert.Equal(borders[1].Points, Assert.Single(shape.Holes).Points);
    }

    [Fact]
    public void Under_a_frame_the_frame_is_the_root_and_each_hole_region_a_shape()
    {
        var ring = Block(3, 3, new Vector2Int(1, 1));

        // The frame lies one unit outside the cells, so 0 to 3 becomes -1 to 4. The shapes now
        // describe the space the cells leave free: the hole, and the area between frame and block.
        var shapes = ShapeBuilder.GetShapes(ring, 1);

        Assert.Equal(2, shapes.Count);
        Assert.False(shapes[0].IsRoot);
        Assert.Equal(P((2, 2), (2, 1), (1, 1), (1, 2)), shapes[0].Outline.Points);
        Assert.Empty(shapes[0].Holes);
        // The root comes last here, so code working with a frame must look at IsRoot and not take
        // the first shape.
        Assert.True(shapes[1].IsRoot);
        Assert.Equal(P((-1, -1), (-1, 4), (4, 4), (4, -1)), shapes[1].Outline.Points);
        Assert.Equal(P((0, 0), (0, 3), (3, 3), (3, 0)), Assert.Single(shapes[1].Holes).Points);
    }

    [Fact]
    public void Cells_touching_at_a_corner_trace_separate_borders_that_share_the_corner()
    {
        var borders = EdgeSolver.GetBorders(P((0, 0), (1, 1)));

        // Four sides meet at (1, 1). The walk has to stay with its own cell there, or both squares
        // would end up in one border.
        Assert.Equal(2, borders.Count);
        Assert.Contains(new Vector2Int(1, 1), borders[0].Points);
        Assert.Contains(new Vector2Int(1, 1), borders[1].Points);
        Assert.All(ShapeBuilder.GetShapes(P((0, 0), (1, 1))), s => Assert.True(s.IsRoot && s.Holes.Count == 0));
    }

    [Fact]
    public void An_island_in_a_hole_is_a_shape_inside_its_hole_and_a_root_once_the_hole_opens_at_a_corner()
    {
        // 5x5 with a ring-shaped hole around the centre square.
        var ringHole = P((1, 1), (1, 2), (1, 3), (2, 1), (2, 3), (3, 1), (3, 2), (3, 3));

        var closed = ShapeBuilder.GetShapes(Block(5, 5, ringHole));
        // Removing the corner cell (0, 0) as well makes it meet the hole's cell (1, 1) at the
        // point (1, 1).
        var opened = ShapeBuilder.GetShapes(Block(5, 5, [.. ringHole, new Vector2Int(0, 0)]));

        Assert.Equal(2, closed.Count);
        Assert.True(closed[0].IsRoot);
        Assert.Single(closed[0].Holes);
        Assert.False(closed[1].IsRoot);
        // The island is the centre cell (2, 2). Its outline starts at its top left corner, so a
        // border does not have to begin at its lowest point.
        Assert.Equal(P((2, 3), (3, 3), (3, 2), (2, 2)), closed[1].Outline.Points);
        // The missing corner square touches the hole diagonally: the outline walks into the hole, and the
        // island stands in the open like any other region.
        Assert.Equal(2, opened.Count);
        Assert.All(opened, s => Assert.True(s.IsRoot && s.Holes.Count == 0));
    }

    [Fact]
    public void Edges_are_equal_only_in_the_same_direction_and_rectangles_contain_their_sides()
    {
        var forward = new Edge(new(0, 0), new(1, 0), new(0, 0));
        Assert.NotEqual(forward, new Edge(new(1, 0), new(0, 0), new(0, 0)));
        // Only the two end points and their order count for equality; the third argument differs
        // here.
        Assert.Equal(forward, new Edge(new(0, 0), new(1, 0), new(5, 5)));
        // The cast makes this call Equals(object) and not a typed overload.
        Assert.False(forward.Equals((object?)null));

        var rect = new Rect2D(new(0, 0), new(0, 2), new(3, 2), new(3, 0));
        Assert.Equal((3f, 2f), (rect.Width, rect.Height));
        // One point on each side and one inside, so the bounds are inclusive.
        Assert.All(new Vector2[] { new(0, 1), new(3, 1), new(1, 0), new(1, 2), new(1.5f, 1) }, p => Assert.True(rect.Contains(p)));
        Assert.False(rect.Contains(new Vector2(3.01f, 1)));
    }

    [Fact]
    public void A_border_of_more_than_a_thousand_sides_is_traced_whole()
    {
        // 1204 unit sides: a walk cut off after 1000 steps would leave a broken outline and a second border.
        var borders = EdgeSolver.GetBorders(Block(600, 2));

        Assert.Equal(P((0, 0), (0, 2), (600, 2), (600, 0)), Assert.Single(borders).Points);
    }
}
