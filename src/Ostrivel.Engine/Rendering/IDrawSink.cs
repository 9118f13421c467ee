using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>
/// The drawing primitives the scene is drawn with. Canvas primitives take a transform from a local frame
/// (origin at the element's top-left corner, y down) to screen pixels.
/// </summary>
public interface IDrawSink
{
    public void DrawQuad(in Matrix3x2 toScreen, float width, float height, Color color, Texture? texture, float cornerRadius);

    /// <summary>Draws the part <paramref name="uv"/> of a texture (0 to 1, y from the bottom) into a width x height rect.</summary>
    public void DrawTextureRect(in Matrix3x2 toScreen, float width, float height, Color color, Texture texture, Rect uv);

    /// <summary>Draws glyphs of one style; <paramref name="xs"/> holds each glyph's left edge, <paramref name="top"/> the line's top.</summary>
    public void DrawGlyphs(in Matrix3x2 toScreen, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> xs, float top, float fontSize, Color color);

    /// <summary>Limits what is drawn from now on to a rectangle of screen pixels (top-left origin, y down); null lifts the limit.</summary>
    public void SetClip(Rect? screen);
}

/// <summary>Glyph metrics for laying text out. Advances scale linearly with the font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of a character at the given font size.</summary>
    public float Advance(int codepoint, float fontSize);

    /// <summary>Distance between two lines' tops, relative to the font size.</summary>
    public float LineHeight { get; }
}

/// <summary>Metrics of a fixed-pitch font, used where no real font exists (the headless host).</summary>
public sealed class FixedPitchMeasurer : ITextMeasurer
{
    public float Advance(int codepoint, float fontSize) => codepoint == ' ' ? fontSize * 0.3f : fontSize * 0.55f;

    public float LineHeight => 1.2f;
}
