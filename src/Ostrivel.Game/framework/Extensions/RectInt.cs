namespace Ostrivel.Game.Framework.Extensions;

/// <summary>An integer rectangle: its lower corner and the distance to the opposite corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;
}
