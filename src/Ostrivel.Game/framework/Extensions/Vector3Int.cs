namespace Ostrivel.Game.Framework.Extensions;

/// <summary>An integer 3D vector.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
