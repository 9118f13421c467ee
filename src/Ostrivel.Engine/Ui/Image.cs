using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Ui;

/// <summary>A rectangle filled with a tint, or with a texture multiplied by the tint, optionally with rounded corners.</summary>
public sealed class Image : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Corner radius in the node's units; 0 draws sharp corners.</summary>
    public float CornerRadius { get; set; }

    internal override void Draw(IDrawSink sink, in Matrix3x2 toScreen, float alpha)
    {
        var color = Color;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = Rect.Rect;
        sink.DrawQuad(toScreen, rect.Width, rect.Height, color, Texture, CornerRadius);
    }
}
