/*
 * Implements the engine's drawing backend on raylib: it loads and creates textures, draws 2D
 * quads, images and glyphs into a target, and reads pixels back. Drawing goes between BeginTarget
 * and EndTarget, where a null target means the screen that ResizeScreen must have made first.
 * Textures made here keep their device object in Handle and are listed in _textures until Release
 * or Dispose unloads them. Quads wait in raylib's batch, so a change of device state has to flush
 * them first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Ostrivel.Engine.World;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlBlend = Raylib_cs.BlendMode;
using RlTexture = Raylib_cs.Texture2D;

namespace Ostrivel.Engine.Raylib;

/// <summary>The window host's graphics device. The only code that draws; everything it owns it frees on dispose.</summary>
internal sealed unsafe partial class RaylibGraphics : IGraphicsBackend, IDisposable
{
    private readonly RaylibText _text;
    /// <summary>
    /// The textures this device must free; Track adds them and Release takes them out.
    /// </summary>
    private readonly List<Texture> _textures = [];
    private RenderTexture2D _screen;
    /// <summary>
    /// True while _screen holds a live target, so an empty struct is never unloaded.
    /// </summary>
    private bool _hasScreen;

    public RaylibGraphics(EngineLog log)
    {
        _text = new RaylibText(log);
        Log = log;
    }

    public EngineLog Log { get; }

    public ITextMeasurer TextMeasurer => _text;

    /// <summary>The portrait screen every frame draws into; the host shows it letterboxed.</summary>
    public RenderTexture2D Screen => _screen;

    /// <summary>Makes (or remakes, after a resize) the screen target.</summary>
    public void ResizeScreen(int width, int height)
    {
        // The window loop calls this on each pass, so an unchanged size must keep the existing
        // target.
        if (_hasScreen && _screen.Texture.Width == width && _screen.Texture.Height == height)
        {
            return;
        }

        if (_hasScreen)
        {
            RL.UnloadRenderTexture(_screen);
        }

        _screen = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
        _hasScreen = true;
    }

    public Texture LoadTexture(string path, string name)
    {
        var device = RL.LoadTexture(path);
        // raylib reports a failed load with id 0 instead of throwing.
        if (device.Id == 0)
        {
            throw new InvalidDataException($"Image '{path}' could not be loaded");
        }

        RL.SetTextureFilter(device, TextureFilter.Bilinear);
        return Track(new Texture(name, device.Width, device.Height) { Handle = device });
    }

    public Texture CreateTexture(Bitmap bitmap, string name)
    {
        fixed (byte* pixels = bitmap.Pixels)
        {
            // The image only borrows the pinned pixels, which are copied to the device before the
            // pin ends. It must not go to UnloadImage, which would free managed memory.
            var image = new Image { Data = pixels, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var device = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(device, TextureFilter.Bilinear);
            return Track(new Texture(name, bitmap.Width, bitmap.Height) { Handle = device });
        }
    }

    public void UpdateTexture(Texture texture, Bitmap bitmap)
    {
        // Turns away render textures and textures already released, whose handle is null.
        if (texture.Handle is not RlTexture device)
        {
            throw new InvalidOperationException($"{texture} is not a plain image of this device");
        }

        fixed (byte* pixels = bitmap.Pixels)
        {
            if (device.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                // raylib reads as many pixels as the device texture holds, so the bitmap must have
                // the same size.
                RL.UpdateTexture(device, pixels);
                return;
            }

            // A file loaded in another pixel format cannot take RGBA bytes in place: swap the device image under the same texture.
            var image = new Image { Data = pixels, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var replacement = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(replacement, TextureFilter.Bilinear);
            RL.UnloadTexture(device);
            // _textures lists the engine texture, not the device image, so the swap needs no
            // change there.
            texture.Handle = replacement;
        }
    }

    public RenderTexture CreateRenderTexture(int width, int height, string name)
    {
        var device = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(device.Texture, TextureFilter.Bilinear);
        return (RenderTexture)Track(new RenderTexture(name, width, height) { Handle = device });
    }

    /// <summary>
    /// Keeps the alpha that was drawn, unlike ReadScreen.
    /// </summary>
    public Bitmap ReadPixels(RenderTexture texture) => ReadBack(((RenderTexture2D)texture.Handle!).Texture);

    /// <summary>Reads the screen target back, rows from the top, fully opaque as the window shows it.</summary>
    public Bitmap ReadScreen()
    {
        var bitmap = ReadBack(_screen.Texture);
        // Pixels are RGBA, so the alpha bytes sit at 3, 7, 11 and so on.
        for (var i = 3; i < bitmap.Pixels.Length; i += 4)
        {
            bitmap.Pixels[i] = 255;
        }

        return bitmap;
    }

    /// <summary>
    /// Does nothing for a texture that is not listed, such as one released before. Taking it off
    /// the list keeps Dispose from unloading it again.
    /// </summary>
    public void Release(Texture texture)
    {
        if (!_textures.Remove(texture))
        {
            return;
        }

        Unload(texture);
    }

    /// <summary>
    /// A null target selects the screen; a null clear colour keeps what the target already holds.
    /// </summary>
    public void BeginTarget(RenderTexture? target, Color? clear)
    {
        RL.BeginTextureMode(target is null ? _screen : (RenderTexture2D)target.Handle!);
        if (clear is { } color)
        {
            RL.ClearBackground(color.ToDevice());
        }
    }

    public void EndTarget() => RL.EndTextureMode();

    /// <summary>
    /// Canvas items cover one another in the order they are drawn, so depth must not reject them.
    /// </summary>
    public void BeginCanvas() => Rlgl.DisableDepthTest();

    public void EndCanvas()
    {
        // Draws the queued quads under the current clip, which is then lifted so that it does not
        // affect later drawing.
        Rlgl.DrawRenderBatchActive();
        SetClip(null);
    }

    public void SetClip(Rect? screen)
    {
        // Both calls flush what is batched, so earlier quads keep the clip they were drawn under.
        if (screen is not { } clip)
        {
            RL.EndScissorMode();
            return;
        }

        // Rounds outwards so partly covered pixels stay inside: X 10.4 with width 20.2 gives left
        // 10, right 31 and width 21. A negative size becomes an empty clip.
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        RL.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(clip.X + clip.Width) - left), Math.Max(0, (int)MathF.Ceiling(clip.Y + clip.Height) - top));
    }

    /// <summary>
    /// A live texture takes precedence and ignores the corner radius; a released one falls through
    /// to a flat or rounded rectangle. rlgl transforms vertices as they are queued, so the matrix
    /// can be popped without a flush.
    /// </summary>
    public void DrawQuad(in Matrix3x2 toScreen, float width, float height, Color color, Texture? texture, float cornerRadius)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(toScreen.ToDevice());
        var tint = color.ToDevice();
        if (texture?.Handle is not null)
        {
            var (device, flipped) = DeviceTexture(texture);
            var source = new Rectangle(0, 0, device.Width, flipped ? -device.Height : device.Height);
            RL.DrawTexturePro(device, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, tint);
        }
        else if (cornerRadius > 0f)
        {
            var shortest = MathF.Min(width, height);
            // raylib wants the radius as a share of half the shorter side: radius 10 on a 100 by
            // 40 quad gives 20 / 40 = 0.5. The cap at 1 makes fully round ends, and an empty quad
            // avoids dividing by zero.
            var roundness = shortest <= 0f ? 0f : MathF.Min(1f, cornerRadius * 2f / shortest);
            RL.DrawRectangleRounded(new Rectangle(0, 0, width, height), roundness, 12, tint);
        }
        else
        {
            RL.DrawRectangleRec(new Rectangle(0, 0, width, height), tint);
        }

        Rlgl.PopMatrix();
    }

    public void DrawTextureRect(in Matrix3x2 toScreen, float width, float height, Color color, Texture texture, Rect uv)
    {
        // A released texture draws nothing here, where DrawQuad would fill the area with colour.
        if (texture.Handle is null)
        {
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(toScreen.ToDevice());
        // For a texture 100 pixels high, uv Y 0 with height 0.25 starts at row 75 of a plain
        // image, but at row 0 with height -25 in a render texture; both are the bottom quarter.
        var (device, flipped) = DeviceTexture(texture);
        // Image rows are stored from the top, render textures from the bottom; the uv rect counts from the bottom.
        var source = flipped
            ? new Rectangle(uv.X * device.Width, uv.Y * device.Height, uv.Width * device.Width, -uv.Height * device.Height)
            : new Rectangle(uv.X * device.Width, (1f - uv.Y - uv.Height) * device.Height, uv.Width * device.Width, uv.Height * device.Height);
        RL.DrawTexturePro(device, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, color.ToDevice());
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// The caller has already laid the text out: xs[i] is the left position of codepoints[i], in
    /// the units of toScreen.
    /// </summary>
    public void DrawGlyphs(in Matrix3x2 toScreen, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> xs, float top, float fontSize, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(toScreen.ToDevice());
        var tint = color.ToDevice();
        var font = _text.Font;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            // Blanks have no ink, and a tab is not in the loaded atlas, so raylib would draw its
            // fallback glyph.
            if (codepoint is ' ' or '\t')
            {
                continue;
            }

            RL.DrawTextCodepoint(font, codepoint, new Vector2(xs[i], top), fontSize, tint);
        }
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Has to run while the window is open, since unloading needs its graphics context; the host
    /// closes the window afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            // Unload leaves the list alone, whereas Release would change it during the loop.
            Unload(texture);
        }

        _textures.Clear();
        DisposeMeshes();
        if (_hasScreen)
        {
            RL.UnloadRenderTexture(_screen);
        }

        _hasScreen = false;
        _text.Dispose();
    }

    private Texture Track(Texture texture)
    {
        _textures.Add(texture);
        return texture;
    }

    /// <summary>
    /// Flipped marks render textures, whose rows are stored from the bottom; callers then pass a
    /// negative source height. A released texture throws.
    /// </summary>
    private static (RlTexture Texture, bool Flipped) DeviceTexture(Texture texture) => texture.Handle switch
    {
        RenderTexture2D target => (target.Texture, true),
        RlTexture plain => (plain, false),
        _ => throw new InvalidOperationException($"{texture} does not belong to this device"),
    };

    private static void Unload(Texture texture)
    {
        switch (texture.Handle)
        {
            case RenderTexture2D target: RL.UnloadRenderTexture(target); break;
            case RlTexture plain: RL.UnloadTexture(plain); break;
        }
        // A null handle lets the drawing methods recognise a released texture.
        texture.Handle = null;
    }

    private static Bitmap ReadBack(RlTexture texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            // The copy below counts four bytes per pixel, so the image must be RGBA before it.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Render targets are stored bottom row first.
            RL.ImageFlipVertical(ref image);
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            return new Bitmap(image.Width, image.Height, bytes);
        }
        finally
        {
            // The image is native memory, so it is freed even when the copy throws.
            RL.UnloadImage(image);
        }
    }

    private static RlBlend ToDevice(World.BlendMode blend) => blend switch
    {
        World.BlendMode.Additive => RlBlend.Additive,
        World.BlendMode.Multiply => RlBlend.Multiplied,
        _ => RlBlend.Alpha,
    };
}
