namespace Ostrivel.Engine.World;

/// <summary>An image on the graphics device. The graphics backend that made it owns and frees it.</summary>
public class Texture
{
    internal Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Backend data (the device handle); null on the headless host.</summary>
    internal object? Handle { get; set; }

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}

/// <summary>A texture that cameras can draw into and that can be read back into a <see cref="Bitmap"/>.</summary>
public sealed class RenderTexture : Texture
{
    internal RenderTexture(string name, int width, int height) : base(name, width, height) { }
}
