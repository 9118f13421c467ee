namespace Ostrivel.Engine.World;

/// <summary>RGBA pixels in memory, rows from the top; what render textures read back into and PNG files are written from.</summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "Bitmap size must be positive");
        }

        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} bitmap needs {width * height * 4} bytes, got {Pixels.Length}", nameof(rgba));
        }
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Number of distinct colours, a quick test that something was drawn.</summary>
    public int CountDistinctColors()
    {
        var seen = new HashSet<uint>();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            seen.Add(BitConverter.ToUInt32(Pixels, i));
        }

        return seen.Count;
    }

    public void SavePng(string path) => Png.Write(this, path);
}
