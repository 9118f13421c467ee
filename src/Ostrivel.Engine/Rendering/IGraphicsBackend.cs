using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>What a host's graphics device does for the engine: resources, targets, world and canvas drawing.</summary>
internal interface IGraphicsBackend : IDrawSink
{
    public ITextMeasurer TextMeasurer { get; }

    public Texture LoadTexture(string path, string name);
    public Texture CreateTexture(Bitmap bitmap, string name);
    public void UpdateTexture(Texture texture, Bitmap bitmap);
    public RenderTexture CreateRenderTexture(int width, int height, string name);
    public Bitmap ReadPixels(RenderTexture texture);
    public void Release(Texture texture);

    /// <summary>Starts drawing into a texture, or into the screen when null; clears when a colour is given.</summary>
    public void BeginTarget(RenderTexture? target, Color? clear);
    public void EndTarget();

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="target"/> through the material's shader, replacing what was there.</summary>
    public void Blit(Texture source, RenderTexture target, Material material);

    public void BeginWorld(Camera camera);
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world);
    public void EndWorld();

    public void BeginCanvas();
    public void EndCanvas();
}

/// <summary>The graphics device of the headless host: it makes resource objects of the right size and draws nothing.</summary>
internal sealed class NullGraphics : IGraphicsBackend
{
    public ITextMeasurer TextMeasurer { get; } = new FixedPitchMeasurer();

    public int MeshDraws { get; private set; }
    public int QuadDraws { get; private set; }
    public int GlyphDraws { get; private set; }

    public Texture LoadTexture(string path, string name)
    {
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }

        if (!Png.TryReadSize(header, out var width, out var height))
        {
            throw new InvalidDataException($"Image '{path}' is not a PNG file");
        }

        return new Texture(name, width, height);
    }

    public Texture CreateTexture(Bitmap bitmap, string name) => new(name, bitmap.Width, bitmap.Height);
    public void UpdateTexture(Texture texture, Bitmap bitmap) { }
    public RenderTexture CreateRenderTexture(int width, int height, string name) => new(name, width, height);
    public Bitmap ReadPixels(RenderTexture texture) => new(texture.Width, texture.Height);
    public void Release(Texture texture) { }
    public void BeginTarget(RenderTexture? target, Color? clear) { }
    public void EndTarget() { }
    public void Blit(Texture source, RenderTexture target, Material material) { }
    public void BeginWorld(Camera camera) { }
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) => MeshDraws++;
    public void EndWorld() { }
    public void BeginCanvas() { }
    public void EndCanvas() { }
    public void DrawQuad(in Matrix3x2 toScreen, float width, float height, Color color, Texture? texture, float cornerRadius) => QuadDraws++;

    /// <summary>The clip in force, so tests can see what a mask asked for.</summary>
    public Rect? Clip { get; private set; }

    public void SetClip(Rect? screen) => Clip = screen;

    public void DrawTextureRect(in Matrix3x2 toScreen, float width, float height, Color color, Texture texture, Rect uv) => QuadDraws++;

    public void DrawGlyphs(in Matrix3x2 toScreen, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> xs, float top, float fontSize, Color color) =>
        GlyphDraws += codepoints.Length;
}
