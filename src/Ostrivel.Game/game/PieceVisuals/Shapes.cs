using System.Numerics;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>Small closed parts that pieces carry on top of their turned bodies: balls and blocks.</summary>
public static class Shapes
{
    /// <summary>A ball of <paramref name="radius"/> centred on <paramref name="centre"/>.</summary>
    public static MeshBuilder Ball(Vector3 centre, float radius, int segments = 24)
    {
        var profile = new Profile().Arc(Vector2.Zero, radius, -90f, 90f, segments / 2).Points();
        return new MeshBuilder().Append(Lathe.Revolve(profile, segments), Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>A block with its centre at <paramref name="centre"/>, turned by <paramref name="yaw"/> radians about the vertical axis.</summary>
    public static MeshBuilder Block(Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var builder = new MeshBuilder();
        var h = size / 2f;
        // Each face: its outward normal and two axes that span it, ordered so the corners wind clockwise from outside.
        (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            var centreOfFace = normal * h;
            var du = u * h;
            var dv = v * h;
            var a = builder.AddVertex(centreOfFace - du - dv, normal);
            var b = builder.AddVertex(centreOfFace - du + dv, normal);
            var c = builder.AddVertex(centreOfFace + du + dv, normal);
            var d = builder.AddVertex(centreOfFace + du - dv, normal);
            builder.AddTriangle(a, b, c);
            builder.AddTriangle(a, c, d);
        }

        return new MeshBuilder().Append(builder, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre));
    }
}
