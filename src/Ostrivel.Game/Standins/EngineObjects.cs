// Stand-ins for engine objects that components hold, while this branch builds without the engine
// layer. The engine's own types replace them: delete this file when the engine layer is merged.
using System.Globalization;

namespace Ostrivel.Engine;

/// <summary>A linear RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.StartsWith("#")) text = text[1..];
        if (text.Length is not (6 or 8)) return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        if (text.Length == 6) value = (value << 8) | 0xFF;
        color = new Color((byte)(value >> 24) / 255f, (byte)(value >> 16) / 255f, (byte)(value >> 8) / 255f, (byte)value / 255f);
        return true;
    }
}

/// <summary>A scene object with its transform.</summary>
public class Node;

/// <summary>The scene's camera.</summary>
public class Camera;

/// <summary>A shader with named parameters.</summary>
public class Material;

/// <summary>The engine's sound player on a scene object.</summary>
public class AudioSource;
