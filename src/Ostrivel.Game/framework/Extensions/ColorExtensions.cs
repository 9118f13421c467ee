using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Colour helpers.</summary>
public static class ColorExtensions
{
    /// <summary>The colour with its alpha replaced.</summary>
    public static Color WithA(this Color color, float a) => color with { A = a };

    /// <summary>The colour's luma as a grey of the same alpha.</summary>
    public static Color ToGrayScale(this Color color)
    {
        var gray = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Color(gray, gray, gray, color.A);
    }

    /// <summary>"RRGGBB" in upper-case hexadecimal, without alpha.</summary>
    public static string ToHexRgb(this Color color) =>
        ToByte(color.R).ToString("X2") + ToByte(color.G).ToString("X2") + ToByte(color.B).ToString("X2");

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
