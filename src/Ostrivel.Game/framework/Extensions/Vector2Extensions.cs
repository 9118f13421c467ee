using System.Numerics;
using ChessEngine;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Conversions of 2D points. Rounding goes half to even: 2.5 gives 2, 3.5 gives 4.</summary>
public static class Vector2Extensions
{
    public static Vector3 ToVector3XZ(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector2Int ToVector2Int(this Vector2 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y));
}
