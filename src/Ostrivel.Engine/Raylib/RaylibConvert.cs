using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Ostrivel.Engine.Raylib;

/// <summary>Conversions at the device boundary.</summary>
internal static class RaylibConvert
{
    public static RlColor ToDevice(this Color color) => new(color.R8, color.G8, color.B8, color.A8);

    /// <summary>
    /// System.Numerics composes row vectors; the device reads column vectors in the same memory order, which is
    /// the transpose.
    /// </summary>
    public static Matrix4x4 ToDevice(this Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    /// <summary>A 2D affine transform as a device matrix for the canvas.</summary>
    public static Matrix4x4 ToDevice(this Matrix3x2 m) =>
        Matrix4x4.Transpose(new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f));
}
