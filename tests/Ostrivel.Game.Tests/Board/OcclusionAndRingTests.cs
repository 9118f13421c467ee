/*
 * Checks the generated geometry around the board without an engine: the occlusion rim, its shadow
 * atlas and the win ring. RingIds rebuilds the half-cell grid on its own, recovers each rim cell
 * from the mesh and confirms that its texture coordinates fit its id, so the tests using it can
 * concentrate on the ids.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Board;

namespace Ostrivel.Game.Tests.Board;

public sealed class OcclusionAndRingTests
{
    private static Dictionary<Vector2Int, int> RingIds(params Vector2Int[] tiles)
    {
        var view = new AmbientOcclusionView();
        view.SetTiles(tiles);
        var mesh = view.AmbientMesh;
        // Each square splits into four half cells; (1, 0) becomes (2, 0), (2, 1), (3, 0) and (3,
        // 1).
        var half = tiles.SelectMany(t => new Vector2Int[] { new(2 * t.X, 2 * t.Y), new(2 * t.X, 2 * t.Y + 1), new(2 * t.X + 1, 2 * t.Y), new(2 * t.X + 1, 2 * t.Y + 1) }).ToHashSet();
        var ids = new Dictionary<Vector2Int, int>();
        // The first quads belong to the squares themselves, one each with four vertices, and the
        // rim quads follow them.
        for (var q = tiles.Length; q < mesh.Vertices.Count / 4; q++)
        {
            // A ring quad's upper right corner is (X / 2, Y / 2).
            var corner = mesh.Vertices[q * 4 + 2];
            // Rounding comes before the cast because the cast truncates, which would turn 1.9999
            // into 1.
            var cell = new Vector2Int((int)MathF.Round(corner.X * 2f), (int)MathF.Round(corner.Y * 2f));
            ids[cell] = AmbientOcclusionView.CellId(cell, half);
            Assert.Equal(AmbientOcclusionView.GetUVs(ids[cell]), mesh.Uvs.Skip(q * 4).Take(4));
        }

        return ids;
    }

    [Fact]
    public void A_single_square_has_a_rim_of_twelve_half_cells_with_corner_pieces()
    {
        var ids = RingIds(new Vector2Int(0, 0));

        Assert.Equal(12, ids.Count);
        // A 4 by 4 block less the square's own 2 by 2 leaves 12 cells: two on each side with ids
        // 1, 2, 4 and 8, and four corners with 5, 7, 10 and 11.
        Assert.Equal([1, 1, 2, 2, 4, 4, 5, 7, 8, 8, 10, 11], ids.Values.Order());
        Assert.Equal(1, ids[new Vector2Int(0, -1)]);
        Assert.Equal(5, ids[new Vector2Int(-1, -1)]);
    }

    [Fact]
    public void Half_cells_beside_two_diagonal_squares_combine_their_sides()
    {
        var ids = RingIds(new Vector2Int(0, 0), new Vector2Int(1, 1));

        // This cell lies below one square (1) and to the right of the other (8), giving 9; its
        // mirror image combines 2 and 4 into 6.
        Assert.Equal(9, ids[new Vector2Int(2, 1)]);
        Assert.Equal(6, ids[new Vector2Int(1, 2)]);
    }

    [Fact]
    public void Atlas_cells_stop_just_inside_their_quarter()
    {
        var uvs = AmbientOcclusionView.GetUVs(6);

        // The atlas is 4 by 4 with rows counted from the top, so id 6 is column 2 of row 1 and
        // spans 0.5 to 0.75 both ways, drawn in by 0.001.
        Assert.Equal(new Vector2(0.501f, 0.501f), uvs[0]);
        Assert.Equal(new Vector2(0.749f, 0.749f), uvs[2]);
        Assert.Equal(new Vector2(0.001f, 0.751f), AmbientOcclusionView.GetUVs(0)[0]);
    }

    [Fact]
    public void The_atlas_darkens_towards_the_square_sides_and_corners_it_names()
    {
        // Id 1 has its square above, so the shadow is stronger near the top of the cell.
        Assert.True(OcclusionAtlas.Shadow(1, new Vector2(0.5f, 0.95f)) > OcclusionAtlas.Shadow(1, new Vector2(0.5f, 0.2f)));
        Assert.True(OcclusionAtlas.Shadow(8, new Vector2(0.05f, 0.5f)) > 0.4f);
        Assert.Equal(0f, OcclusionAtlas.Shadow(8, new Vector2(1f, 0.5f)));
        Assert.True(OcclusionAtlas.Shadow(5, new Vector2(0.95f, 0.95f)) > 0.4f);
        Assert.Equal(0f, OcclusionAtlas.Shadow(5, new Vector2(0f, 0f)));
        Assert.Equal(0f, OcclusionAtlas.Shadow(0, new Vector2(0.5f, 0.5f)));
        var atlas = OcclusionAtlas.Build(8);
        // Four cells of 8 pixels make a side of 32.
        Assert.Equal(32, atlas.Width);
    }

    [Fact]
    public void The_win_ring_goes_around_every_island_and_around_no_hole()
    {
        var islands = BoardWinView.BuildRing([new(0, 0), new(3, 0)]);
        var ring = BoardWinView.BuildRing(new[] { 0, 1, 2 }.SelectMany(x => new[] { 0, 1, 2 }.Select(y => new Vector2Int(x, y))).Where(p => p != new Vector2Int(1, 1)));

        // The squares do not touch, so each island has its own ring of 40 vertices.
        Assert.Equal(80, islands.Vertices.Count);
        Assert.Contains(islands.Vertices, v => v.X > 3f);
        Assert.Contains(islands.Vertices, v => v.X < 0f);
        // The second island's ring is rounded like the first: nothing sits on its sharp outer corner.
        Assert.DoesNotContain(islands.Vertices, v => MathF.Abs(v.X - 4f) + MathF.Abs(v.Y - 1f) < 0.05f);
        // One ring of four corners: the outline's, none inside around the hole.
        Assert.Equal(40, ring.Vertices.Count);
        // The 3 by 3 outline lies 1.5 from its centre (1, 1) along the larger axis, so a vertex
        // nearer than that would belong to a ring round the hole.
        Assert.All(ring.Vertices, v => Assert.True(MathF.Max(MathF.Abs(v.X - 1f), MathF.Abs(v.Y - 1f)) >= 1.5f - 1e-4f));
    }
}
