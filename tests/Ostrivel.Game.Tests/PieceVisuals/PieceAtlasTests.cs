/*
 * Checks the layout and pixel arithmetic of the piece atlas, and that the sprites named in the
 * configuration exist on disk. The layout tests compare PieceAtlas lookups with a table of poses.
 * The pixel tests feed tiny hand-made bitmaps to Compose and HalfSize, so each expected byte can
 * be worked out by hand, while Place and Cut are checked as a round trip. The last test needs the
 * content folder beside the test binaries; the others work purely in memory.
 */
using System.Text.Json.Nodes;
using Ostrivel.Engine.World;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Tests.PieceVisuals;

public sealed class PieceAtlasTests
{
    private static readonly string Content = Path.Combine(System.AppContext.BaseDirectory, "content");

    // Pose, placement object, visual entry, white, cell origin (x, y from the top of the 2048 atlas).
    public static TheoryData<int, int, int, bool, int, int> Poses => new()
    {
        { 0, 0, 1, true, 0, 1536 },
        { 3, 0, 4, true, 1536, 1536 },
        { 4, 0, 5, true, 0, 1024 },
        { 5, 0, 0, true, 512, 1024 },
        { 6, 1, 0, true, 1024, 1024 },
        { 7, 2, 0, true, 1536, 1024 },
        { 8, 0, 1, false, 0, 512 },
        { 13, 0, 0, false, 512, 0 },
        { 14, 1, 0, false, 1024, 0 },
        { 15, 2, 0, false, 1536, 0 },
    };

    /// <summary>
    /// Cells are 512 wide, four to a row, with rows filled from the bottom while y is measured from
    /// the top. Pose 6 is column 6 % 4 = 2 and row 6 / 4 = 1, so x = 2 * 512 = 1024 and y = 2048 -
    /// 2 * 512 = 1024.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_pose_has_its_placement_piece_colour_and_cell_counted_from_the_bottom(int pose, int placement, int entry, bool white, int x, int y)
    {
        Assert.Equal(placement, PieceAtlas.PlacementOf(pose));
        Assert.Equal(entry, PieceAtlas.VisualEntryOf(pose));
        Assert.Equal(white, PieceAtlas.IsWhite(pose));
        Assert.Equal((x, y), PieceAtlas.CellOrigin(pose));
    }

    [Fact]
    public void The_first_six_poses_of_each_colour_show_every_visual_entry_once()
    {
        // Sorting first makes this a check for gaps and duplicates only; the order in which poses
        // show the entries is left to the table above.
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(0, 6).Select(PieceAtlas.VisualEntryOf).Order());
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(8, 6).Select(PieceAtlas.VisualEntryOf).Order());
    }

    // Red channel on black and on white, then the expected alpha and colour bytes.
    public static TheoryData<byte[], byte[], byte[]> Pixels => new()
    {
        // Background: the two renders differ by the whole background.
        { [0, 0, 0, 255], [255, 255, 255, 255], [0, 0, 0, 0] },
        // Fully covered: both renders agree.
        { [200, 100, 50, 255], [200, 100, 50, 255], [200, 100, 50, 255] },
        // Half covered by a grey of 100: 50 on black, 50 + 128 on white.
        { [50, 50, 50, 255], [178, 178, 178, 255], [100, 100, 100, 127] },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void Alpha_is_black_minus_white_plus_one_and_colour_is_black_over_alpha(byte[] onBlack, byte[] onWhite, byte[] expected)
    {
        // Worked for the half-covered pixel: alpha = 50 - 178 + 255 = 127, and colour = 50 * 255 /
        // 127, about 100.
        var result = PieceAtlas.Compose(new Bitmap(1, 1, onBlack), new Bitmap(1, 1, onWhite));
        Assert.Equal(expected[3], result.Pixels[3]);
        for (var c = 0; c < 3; c++)
        {
            // Dividing by alpha rounds, so colour may be off by one, while alpha must match
            // exactly. The bounds are computed as int, so an expected 0 gives -1 and does not
            // wrap.
            Assert.InRange(result.Pixels[c], expected[c] - 1, expected[c] + 1);
        }
    }

    [Fact]
    public void Halving_weights_by_alpha_so_transparent_pixels_add_no_dark_fringe()
    {
        var source = new Bitmap(2, 2, [200, 100, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 200, 100, 0, 255]);
        var half = PieceAtlas.HalfSize(source);
        // Two of the four pixels are opaque: alpha is 510 / 4 = 127.5, rounded to 128. Red
        // weighted by alpha stays 200; a plain average would darken it to 100.
        Assert.Equal([200, 100, 0, 128], half.Pixels);
    }

    [Fact]
    public void A_cell_placed_into_the_atlas_is_cut_out_unchanged()
    {
        var atlas = new Bitmap(PieceAtlas.Size, PieceAtlas.Size);
        var cell = new Bitmap(PieceAtlas.CellSize, PieceAtlas.CellSize);
        // Marking the first and last byte shows up a cell that is shifted or cut short at either
        // end.
        cell.Pixels[0] = 7;
        cell.Pixels[^1] = 9;
        PieceAtlas.Place(atlas, cell, 6);
        Assert.Equal(cell.Pixels, PieceAtlas.Cut(atlas, 6).Pixels);
        // Pose 6 starts at (1024, 1024); the index is row * width + column, times four bytes per
        // pixel.
        Assert.Equal(7, atlas.Pixels[(1024 * PieceAtlas.Size + 1024) * 4]);
    }

    [Fact]
    public void Every_sprite_and_fall_frame_the_piece_configuration_names_ships_as_a_png()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "Configs", "PieceConfig.json")))!;
        var names = config["Visuals"]!.AsArray().SelectMany(v => new[] { v!["WhiteSprite"]!, v["BlackSprite"]! })
            .Concat(config["WhiteKingFallFrames"]!.AsArray()!).Concat(config["BlackKingFallFrames"]!.AsArray()!)
            .Select(n => n!.GetValue<string>()).ToList();
        // Six piece types in two colours make 12 sprites; the fall frames of both kings together
        // make 16.
        Assert.Equal(12 + 16, names.Count);
        foreach (var name in names)
        {
            var path = Path.Combine(Content, PieceArt.SpriteFolder, name + ".png");
            Assert.True(File.Exists(path), $"PieceConfig names sprite '{name}', but {path} is missing (run 'render pieces')");
            // 24 bytes reach just past the width and height in a PNG: 8 of signature, 8 of chunk
            // length and type, then 4 for each size. A shorter file makes AsSpan throw.
            var header = File.ReadAllBytes(path).AsSpan(0, 24);
            Assert.True(Png.TryReadSize(header, out var width, out var height), $"{path} is not a PNG");
            Assert.Equal((256, 256), (width, height));
        }
    }
}
