/*
 * Checks the level editor's preview drawing without a graphics device, by handing the code under
 * test a recorder in place of a real draw surface. TestView and ShapeTest supply the board, the
 * recorder keeps each line and sphere in call order, and the assertions then count and compare
 * them. Mesh results are read straight from the returned vertices and triangles.
 */
using System.Numerics;
using Ostrivel.Engine.World;
using Ostrivel.Game.Level;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Tests.Level;

/// <summary>The board-outline and mesh previews the level editor draws over its tiles.</summary>
public sealed class DevelopmentOverlayTests
{
    [Fact]
    public void One_tile_draws_its_square_its_outline_and_the_grown_outline_with_every_corner_marked()
    {
        var tiles = new RecordingDraw();
        var shapes = new RecordingDraw();
        var view = new TestView { Tiles = [new Vector2Int(0, 0)] };

        view.Draw(tiles, shapes);

        Assert.Equal(4, tiles.Lines.Count);
        // Two closed squares of four edges each: the tile's outline at 0.5 from the centre and the
        // grown one at 1.5.
        Assert.Equal(8, shapes.Lines.Count);
        Assert.All(shapes.Spheres, s => Assert.Equal(0.05f, s.Radius));
        var corners = shapes.Spheres.Select(s => (s.Centre.X, s.Centre.Y)).Order().ToList();
        Assert.Equal([(-1.5f, -1.5f), (-1.5f, 1.5f), (-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (1.5f, -1.5f), (1.5f, 1.5f)], corners);
        // The win ring of a 1 x 1 board: four corners of five points on each edge.
        Assert.Equal(40, view.OutlineMesh().Vertices.Count);
    }

    [Fact]
    public void A_mesh_is_drawn_as_each_edge_once_and_edges_outside_the_kept_area_are_left_out()
    {
        var quad = Mesh.Quad();
        var all = new RecordingDraw();
        TestView.DrawEdges(quad, all);
        // The quad's two triangles have six sides, but the shared diagonal is drawn once, which
        // leaves five.
        Assert.Equal(5, all.Lines.Count);

        var right = new RecordingDraw();
        TestView.DrawEdges(quad, right, p => p.X > 0f);
        Assert.Single(right.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shape_preview_builds_the_solid_or_the_holed_surface_and_nothing_without_cells(bool hole)
    {
        Assert.Empty(new ShapeTest { GetHole = hole }.BuildMesh().Vertices);
        var mesh = new ShapeTest { Cells = [new(0, 0), new(1, 0)], GetHole = hole }.BuildMesh();
        // The cells end at x = 1, so the solid stops near 1.5 and the limit of 5 clearly separates
        // the two surfaces; the flag itself is the expected answer.
        Assert.NotEmpty(mesh.Triangles);
        // The holed surface reaches the padding beyond the cells; the solid stays within half a square of them.
        Assert.Equal(hole, mesh.Vertices.Max(v => v.X) > 5f);
    }

    private sealed class RecordingDraw : IOverlayDraw
    {
        public List<(Vector3 From, Vector3 To)> Lines { get; } = [];

        public List<(Vector3 Centre, float Radius)> Spheres { get; } = [];

        public void Line(Vector3 from, Vector3 to) => Lines.Add((from, to));

        public void Sphere(Vector3 centre, float radius) => Spheres.Add((centre, radius));
    }
}
