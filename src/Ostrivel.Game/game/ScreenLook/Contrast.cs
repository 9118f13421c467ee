using Ostrivel.Engine;

namespace Ostrivel.Game.ScreenLook;

/// <summary>
/// How well a colour reads on another, by the contrast ratio of web accessibility guidelines: from 1
/// (the same) to 21 (black on white). Every text and icon of the game keeps at least <see cref="Minimum"/>
/// against what it stands on.
/// </summary>
public static class Contrast
{
    /// <summary>The ratio small text needs to read comfortably.</summary>
    public const float Minimum = 4.5f;

    public static float Ratio(Color a, Color b)
    {
        var (high, low) = (Luminance(a), Luminance(b)) is var (x, y) && x > y ? (x, y) : (y, x);
        return (high + 0.05f) / (low + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over the opaque <paramref name="below"/> by its alpha.</summary>
    public static Color Over(Color top, Color below) =>
        new(below.R + (top.R - below.R) * top.A, below.G + (top.G - below.G) * top.A, below.B + (top.B - below.B) * top.A, 1f);

    /// <summary>White where it reads on <paramref name="face"/>, else the card's near-black.</summary>
    public static Color TextOn(Color face) => Ratio(Color.White, face) >= Minimum ? Color.White : UiLook.Panel;

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
