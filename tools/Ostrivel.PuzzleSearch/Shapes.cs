/*
 * Builds board outlines as 64-bit masks in which bit y * 8 + x is one tile. Make draws a width and
 * height, calls the builder for the kind, shifts the result to the origin and keeps it only if it
 * is large enough and in one piece. Builders may return masks that are too small or split, so
 * those checks belong to the result. All randomness comes from the caller's Random, so changing
 * the order of draws changes the outlines a seed gives.
 */
namespace Ostrivel.PuzzleSearch;

/// <summary>Random board outlines of the kinds the game shows: holes, rings, crosses, L-shapes, islands joined at corners.</summary>
public static class Shapes
{
    /// <summary>
    /// These names must match the cases in Make, where any unmatched name, "comb" included, builds
    /// a comb.
    /// </summary>
    public static readonly string[] Kinds = ["rect", "holes", "ring", "cross", "ell", "tee", "diamond", "islands", "blob", "comb"];

    /// <summary>
    /// Sides run from 3 to maxSide, which must not exceed 8 or columns would spill into the next
    /// row of the mask.
    /// </summary>
    public static ulong Make(string kind, Random random, int maxSide)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            int w = random.Next(3, maxSide + 1), h = random.Next(3, maxSide + 1);
            var tiles = kind switch
            {
                "rect" => Rect(0, 0, w, h),
                "holes" => Holes(Rect(0, 0, w, h), w, h, random),
                "ring" => Ring(w, h, random),
                "cross" => Cross(w, h, random),
                "ell" => Ell(w, h, random),
                "tee" => Tee(w, h, random),
                "diamond" => Diamond(w, h),
                "islands" => Islands(random, maxSide),
                "blob" => Blob(w, h, random),
                _ => Comb(w, h, random),
            };
            tiles = Normalise(tiles);
            // A 3-by-3 cross with bars one wide has 5 tiles, so it is drawn again with a new size.
            // After 50 failures the plain 3-by-3 square is used.
            if (ulong.PopCount(tiles) >= 7 && IsConnected(tiles))
            {
                return tiles;
            }
        }
        return Rect(0, 0, 3, 3);
    }

    private static ulong Rect(int x0, int y0, int w, int h)
    {
        ulong tiles = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                // Cells off the grid are dropped; x = 8 would otherwise set the first tile of the
                // next row.
                if (x is >= 0 and < 8 && y is >= 0 and < 8)
                {
                    tiles |= 1UL << (y * 8 + x);
                }
            }
        }

        return tiles;
    }

    private static ulong Holes(ulong tiles, int w, int h, Random random)
    {
        // A 6-by-6 board gets 1 to 5 holes, a 3-by-3 board one. The same square may be drawn
        // twice, which leaves fewer.
        var holes = random.Next(1, Math.Max(2, w * h / 6));
        for (var i = 0; i < holes; i++)
        {
            tiles &= ~(1UL << (random.Next(h) * 8 + random.Next(w)));
        }

        return tiles;
    }

    private static ulong Ring(int w, int h, Random random)
    {
        w = Math.Max(w, 4); h = Math.Max(h, 4);
        // The opening is at most w - 2 by h - 2 and starts at 1 or later, so a border at least one
        // tile thick stays on all sides.
        int iw = random.Next(1, w - 1), ih = random.Next(1, h - 1);
        int ix = 1 + random.Next(w - 1 - iw), iy = 1 + random.Next(h - 1 - ih);
        return Rect(0, 0, w, h) & ~Rect(ix, iy, iw, ih);
    }

    private static ulong Cross(int w, int h, Random random)
    {
        // One bar spans the full height and the other the full width, so they always meet. Either
        // may lie along an edge, which gives an L or a T.
        int bw = random.Next(1, Math.Max(2, w - 1)), bh = random.Next(1, Math.Max(2, h - 1));
        int bx = random.Next(0, w - bw + 1), by = random.Next(0, h - bh + 1);
        return Rect(bx, 0, bw, h) | Rect(0, by, w, bh);
    }

    private static ulong Ell(int w, int h, Random random)
    {
        // The cut leaves at least two columns and two rows whole, so the rest stays connected.
        int cw = random.Next(1, w - 1), ch = random.Next(1, h - 1);
        var cutRight = random.Next(2) == 0;
        var cutTop = random.Next(2) == 0;
        return Rect(0, 0, w, h) & ~Rect(cutRight ? w - cw : 0, cutTop ? h - ch : 0, cw, ch);
    }

    private static ulong Tee(int w, int h, Random random)
    {
        int stem = random.Next(1, Math.Max(2, w - 1)), bar = random.Next(1, Math.Max(2, h - 1));
        // The bar fills the top rows. The division rounds down, so an uneven stem sits left of
        // centre: w = 6 and stem = 3 start at x = 1.
        return Rect(0, h - bar, w, bar) | Rect((w - stem) / 2, 0, stem, h);
    }

    private static ulong Diamond(int w, int h)
    {
        ulong tiles = 0;
        double cx = (w - 1) / 2.0, cy = (h - 1) / 2.0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The divisors are half the width and height. On a 6-by-6 board tile (0, 2) scores
                // 5/6 + 1/6 = 1, and the extra 0.01 keeps rounding from dropping such edge tiles.
                if (Math.Abs(x - cx) / (cx + 0.5) + Math.Abs(y - cy) / (cy + 0.5) <= 1.01)
                {
                    tiles |= 1UL << (y * 8 + x);
                }
            }
        }

        return tiles;
    }

    private static ulong Islands(Random random, int maxSide)
    {
        // Each island takes up to half of maxSide, so for 6 both are at most 3 wide and together
        // fit in 6.
        var half = Math.Max(2, maxSide / 2);
        int w1 = random.Next(2, half + 1), h1 = random.Next(2, half + 1), w2 = random.Next(2, half + 1), h2 = random.Next(2, half + 1);
        // The second island starts diagonally off the first one's top-right corner.
        return Rect(0, 0, w1, h1) | Rect(w1, h1, w2, h2);
    }

    private static ulong Blob(int w, int h, Random random)
    {
        // Aims for two thirds of the area, 24 tiles for 6 by 6, growing from the middle. Only
        // tiles touching the blob are added, so it stays connected; after 1000 draws it stops,
        // even if smaller.
        var target = Math.Max(7, w * h * 2 / 3);
        var tiles = 1UL << ((h / 2) * 8 + w / 2);
        for (var guard = 0; ulong.PopCount(tiles) < (ulong)target && guard < 1000; guard++)
        {
            int x = random.Next(w), y = random.Next(h);
            var bit = 1UL << (y * 8 + x);
            if ((tiles & bit) != 0)
            {
                continue;
            }

            if ((Grow(tiles) & bit) != 0)
            {
                tiles |= bit;
            }
        }
        return tiles;
    }

    private static ulong Comb(int w, int h, Random random)
    {
        var tiles = Rect(0, 0, w, 1 + random.Next(2));
        // Teeth stand on even columns, 0, 2 and 4 for w = 5, joined by a spine one or two rows
        // thick.
        for (var x = 0; x < w; x += 2)
        {
            tiles |= Rect(x, 0, 1, h);
        }

        return random.Next(2) == 0 ? tiles : FlipY(tiles, h);
    }

    private static ulong FlipY(ulong tiles, int h)
    {
        ulong flipped = 0;
        for (var sq = 0; sq < 64; sq++)
        {
            if ((tiles & (1UL << sq)) != 0)
            {
                // Row y becomes h - 1 - y, so the tiles must lie within the first h rows.
                flipped |= 1UL << ((h - 1 - (sq >> 3)) * 8 + (sq & 7));
            }
        }

        return flipped;
    }

    /// <summary>Shift so the smallest x and y are 0.</summary>
    public static ulong Normalise(ulong tiles)
    {
        if (tiles == 0)
        {
            return 0;
        }

        int minX = 8, minY = 8;
        for (var sq = 0; sq < 64; sq++)
        {
            if ((tiles & (1UL << sq)) != 0) { minX = Math.Min(minX, sq & 7); minY = Math.Min(minY, sq >> 3); }
        }

        ulong shifted = 0;
        for (var sq = 0; sq < 64; sq++)
        {
            if ((tiles & (1UL << sq)) != 0)
            {
                shifted |= 1UL << (((sq >> 3) - minY) * 8 + (sq & 7) - minX);
            }
        }

        return shifted;
    }

    /// <summary>Connected through edges or corners, as islands joined at a corner are.</summary>
    public static bool IsConnected(ulong tiles)
    {
        // Isolates the lowest set bit as the start of a flood fill. Each round adds touching tiles
        // until nothing changes; an empty mask counts as connected.
        var seen = tiles & (ulong)-(long)tiles;
        while (true)
        {
            var next = Grow(seen) & tiles;
            if (next == seen)
            {
                return seen == tiles;
            }

            seen = next;
        }
    }

    private static ulong Grow(ulong set)
    {
        // A shift by one carries column 7 into column 0 of the next row, or the reverse; the masks
        // clear those bits. Shifting the widened rows up and down then covers the diagonals too.
        const ulong notA = 0xfefefefefefefefeUL, notH = 0x7f7f7f7f7f7f7f7fUL;
        var horizontal = set | ((set << 1) & notA) | ((set >> 1) & notH);
        return horizontal | (horizontal << 8) | (horizontal >> 8);
    }

    /// <summary>
    /// Measured from the origin, not from the first tile, so it is the outline's true size only
    /// after Normalise. An empty mask gives (0, 0).
    /// </summary>
    public static (int W, int H) Extent(ulong tiles)
    {
        int w = 0, h = 0;
        for (var sq = 0; sq < 64; sq++)
        {
            if ((tiles & (1UL << sq)) != 0) { w = Math.Max(w, (sq & 7) + 1); h = Math.Max(h, (sq >> 3) + 1); }
        }

        return (w, h);
    }
}
