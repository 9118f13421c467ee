/*
 * Turns a piece type into a mesh: Builder picks the piece's method and Create builds and names the
 * result. Each method extends the outline begun by Foot, samples it with Points, has Lathe.Revolve
 * turn it and then appends any extra parts. An outline must run from the axis up the outside and
 * back to radius 0, because Lathe takes the right of each edge as outward and an end off the axis
 * would leave a hole. Calls share no state.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// The six piece models, one board square wide at most, standing on the origin with +y up. Pawn, bishop,
/// rook, queen and king are turned from profiles and carry their ball, battlements, crown and cross as
/// extra parts; the knight is a turned foot with a sculpted head.
/// </summary>
public static class PieceMeshes
{
    public static Mesh Create(PieceType type) => Builder(type).Build(type + "Mesh");

    /// <summary>
    /// PieceArt.MeshNames lists a name for every PieceType value, so a value added to the enum
    /// needs an arm here, or asking for its mesh throws.
    /// </summary>
    public static MeshBuilder Builder(PieceType type) => type switch
    {
        PieceType.Pawn => Pawn(),
        PieceType.Knight => Knight(),
        PieceType.Bishop => Bishop(),
        PieceType.Rook => Rook(),
        PieceType.Queen => Queen(),
        PieceType.King => King(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No model for this piece type"),
    };

    /// <summary>Foot shared by every piece: a wide disc, a bead and the start of the stem.</summary>
    private static Profile Foot(float width) => new Profile()
        .To(0f, 0f)
        .To(width, 0f, 0.012f)
        .To(width, 0.055f, 0.02f)
        .To(width - 0.045f, 0.085f, 0.015f)
        .To(width - 0.045f, 0.115f, 0.015f)
        .To(width - 0.09f, 0.14f, 0.01f);

    private static MeshBuilder Pawn()
    {
        // The curve starts at Foot's last point, (0.21, 0.14) for width 0.3. Arc adds its own
        // first point, about (0.077, 0.455), just above the neck, and closes the ball on the axis
        // at height 0.655.
        var profile = Foot(0.3f)
            .Curve(new Vector2(0.11f, 0.22f), new Vector2(0.105f, 0.38f), 8)
            .To(0.185f, 0.395f, 0.012f)
            .To(0.185f, 0.425f, 0.012f)
            .To(0.085f, 0.445f)
            .Arc(new Vector2(0f, 0.54f), 0.115f, -48f, 90f, 18)
            .Points();
        return Lathe.Revolve(profile);
    }

    private static MeshBuilder Rook()
    {
        // From the wall's top at 0.69 the outline turns in to radius 0.19, drops to 0.64 and runs
        // to the axis, which leaves a hollow 0.05 deep.
        var profile = Foot(0.32f)
            .Curve(new Vector2(0.17f, 0.3f), new Vector2(0.185f, 0.52f), 8)
            .To(0.25f, 0.56f, 0.015f)
            .To(0.255f, 0.69f, 0.008f)
            .To(0.19f, 0.69f, 0.004f)
            .To(0.19f, 0.64f, 0.004f)
            .To(0f, 0.64f)
            .Points();
        var builder = Lathe.Revolve(profile);
        const int merlons = 6;
        for (var i = 0; i < merlons; i++)
        {
            var angle = i * MathF.Tau / merlons;
            var (sin, cos) = MathF.SinCos(angle);
            // Radius 0.222 is about midway between the wall's 0.19 and 0.255. The angle is negated
            // because the places run from +x towards +z, while a positive System.Numerics turn
            // about y goes towards -z.
            builder.Append(Shapes.Block(new Vector3(0.222f * cos, 0.73f, 0.222f * sin), new Vector3(0.07f, 0.08f, 0.13f), -angle));
        }

        return builder;
    }

    private static MeshBuilder Bishop()
    {
        var profile = Foot(0.3f)
            .Curve(new Vector2(0.1f, 0.25f), new Vector2(0.095f, 0.5f), 10)
            .To(0.18f, 0.515f, 0.012f)
            .To(0.18f, 0.545f, 0.012f)
            .To(0.085f, 0.565f)
            .Curve(new Vector2(0.24f, 0.68f), new Vector2(0.075f, 0.85f), 14)
            .Curve(new Vector2(0.02f, 0.89f), new Vector2(0f, 0.895f), 4)
            .Points();
        var builder = Lathe.Revolve(profile);
        // The ball reaches down to 0.925 - 0.042 = 0.883, below the profile's end at 0.895, so it
        // sinks into the tip and leaves no gap.
        builder.Append(Shapes.Ball(new Vector3(0f, 0.925f, 0f), 0.042f));
        return builder;
    }

    private static MeshBuilder Queen()
    {
        var profile = Foot(0.33f)
            .Curve(new Vector2(0.1f, 0.3f), new Vector2(0.09f, 0.64f), 12)
            .To(0.19f, 0.66f, 0.012f)
            .To(0.19f, 0.69f, 0.012f)
            .To(0.1f, 0.71f)
            .Curve(new Vector2(0.13f, 0.82f), new Vector2(0.215f, 0.93f), 10)
            .To(0.2f, 0.945f, 0.005f)
            .Curve(new Vector2(0.09f, 0.9f), new Vector2(0f, 0.985f), 8)
            .Points();
        var builder = Lathe.Revolve(profile);
        const int points = 9;
        for (var i = 0; i < points; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points);
            // Nine places are 40 degrees apart, so centres lie about 0.137 from each other, and
            // balls of radius 0.034 do not touch.
            builder.Append(Shapes.Ball(new Vector3(0.2f * cos, 0.965f, 0.2f * sin), 0.034f, 16));
        }

        builder.Append(Shapes.Ball(new Vector3(0f, 1.03f, 0f), 0.055f));
        return builder;
    }

    private static MeshBuilder King()
    {
        // The last control point has the same height as the end, 1.04, so the dome meets the axis
        // level, without a peak.
        var profile = Foot(0.34f)
            .Curve(new Vector2(0.11f, 0.32f), new Vector2(0.1f, 0.68f), 12)
            .To(0.2f, 0.7f, 0.012f)
            .To(0.2f, 0.73f, 0.012f)
            .To(0.105f, 0.75f)
            .Curve(new Vector2(0.13f, 0.86f), new Vector2(0.2f, 0.96f), 10)
            .To(0.2f, 0.985f, 0.008f)
            .Curve(new Vector2(0.12f, 1.04f), new Vector2(0f, 1.04f), 8)
            .Points();
        var builder = Lathe.Revolve(profile);
        builder.Append(Shapes.Block(new Vector3(0f, 1.135f, 0f), new Vector3(0.055f, 0.21f, 0.055f)));
        builder.Append(Shapes.Block(new Vector3(0f, 1.165f, 0f), new Vector3(0.17f, 0.05f, 0.055f)));
        return builder;
    }

    /// <summary>
    /// The foot ends in a flat top at 0.23. The head's placement turns first and shifts second, so
    /// the 0.02 offset stays along x; swapped, it would turn with the head.
    /// </summary>
    private static MeshBuilder Knight()
    {
        var profile = Foot(0.31f)
            .Curve(new Vector2(0.24f, 0.17f), new Vector2(0.25f, 0.2f), 4)
            .To(0.25f, 0.23f, 0.01f)
            .To(0f, 0.23f)
            .Points();
        var builder = Lathe.Revolve(profile);
        // Turned a little off the profile view, so the head shows its depth as well as its outline.
        builder.Append(KnightHead.Build(), Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0.02f, 0f, 0f));
        return builder;
    }
}
