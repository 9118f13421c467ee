using System.Numerics;

namespace Ostrivel.Game.Framework.CameraFitting;

/// <summary>An axis-aligned box: its centre and its half-size along each axis.</summary>
public readonly record struct Box(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;
}
