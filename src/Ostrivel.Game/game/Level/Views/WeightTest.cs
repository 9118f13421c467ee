using System.Numerics;
using Ostrivel.Game.Framework.AssetLoading;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Level;

/// <summary>Lines and spheres of a development overlay, drawn in the board plane.</summary>
public interface IOverlayDraw
{
    public void Line(Vector3 from, Vector3 to);

    public void Sphere(Vector3 centre, float radius);
}

/// <summary>
/// A development overlay that shows how the engine's centre weighting falls off over a grid of
/// <see cref="Size"/> squares: each square's outline and a sphere at its centre whose radius is half
/// the mean of the two axis weights (0.5 at the centre, 0 at the corners). It has no effect on play
/// and is drawn only by a tool that hands it an <see cref="IOverlayDraw"/>.
/// </summary>
public sealed class WeightTest : TovarnView
{
    /// <summary>Columns and rows of the drawn grid.</summary>
    public Vector2Int Size { get; set; } = new(8, 8);

    /// <summary>
    /// The weight of position <paramref name="x"/> along an axis of <paramref name="width"/>: 1 in the
    /// middle, falling linearly to 0 at 0 and at <paramref name="width"/>.
    /// </summary>
    public static float GetWeight(float x, float width) => 1f - (MathF.Abs(x - (width / 2f)) / (width / 2f));

    /// <summary>
    /// The sphere radius of square (<paramref name="x"/>, <paramref name="y"/>). An axis of a single
    /// square has no fall-off, so it counts as the centre (weight 1) instead of dividing by zero.
    /// </summary>
    public static float Radius(int x, int y, Vector2Int size) =>
        (AxisWeight(x, size.X) + AxisWeight(y, size.Y)) * 0.5f * 0.5f;

    /// <summary>The outline of the unit square centred on <paramref name="pos"/>, as four lines in the plane z = 0.</summary>
    public static void DrawSquare(Vector2 pos, IOverlayDraw draw)
    {
        var (x, y) = (pos.X, pos.Y);
        draw.Line(new Vector3(x - 0.5f, y + 0.5f, 0f), new Vector3(x + 0.5f, y + 0.5f, 0f));
        draw.Line(new Vector3(x + 0.5f, y + 0.5f, 0f), new Vector3(x + 0.5f, y - 0.5f, 0f));
        draw.Line(new Vector3(x - 0.5f, y + 0.5f, 0f), new Vector3(x - 0.5f, y - 0.5f, 0f));
        draw.Line(new Vector3(x - 0.5f, y - 0.5f, 0f), new Vector3(x + 0.5f, y - 0.5f, 0f));
    }

    /// <summary>Draws the whole overlay, row by row.</summary>
    public void Draw(IOverlayDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        for (var y = 0; y < Size.Y; y++)
        {
            for (var x = 0; x < Size.X; x++)
            {
                DrawSquare(new Vector2(x, y), draw);
                draw.Sphere(new Vector3(x, y, 0f), Radius(x, y, Size));
            }
        }
    }

    private static float AxisWeight(int i, int count)
    {
        var centre = (count - 1) * 0.5f;
        return centre == 0f ? 1f : 1f - (MathF.Abs(i - centre) / centre);
    }
}
