using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// A texture drawn into the rect through a rectangle of its texture coordinates (x and y from the
/// texture's bottom-left corner, 0 to 1), multiplied by the tint: one cell of an atlas, or a render
/// texture as it is. Without a texture it fills the rect with the tint.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown; the whole texture by default.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Draw(IDrawSink sink, in Matrix3x2 toScreen, float alpha)
    {
        var color = Color;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = Rect.Rect;
        if (Texture is null)
        {
            sink.DrawQuad(toScreen, rect.Width, rect.Height, color, null, 0f);
            return;
        }

        sink.DrawTextureRect(toScreen, rect.Width, rect.Height, color, Texture, UvRect);
    }
}
