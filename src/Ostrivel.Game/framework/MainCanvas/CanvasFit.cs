using System.Numerics;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>How the canvas scales to a screen and how far the safe area reaches into it.</summary>
public static class CanvasFit
{
    /// <summary>1 (scale with the height) when the screen is at least as wide as the reference aspect, else 0 (scale with the width).</summary>
    public static float MatchFor(float screenWidth, float screenHeight, Vector2 referenceResolution) =>
        screenWidth / screenHeight >= referenceResolution.X / referenceResolution.Y ? 1f : 0f;

    /// <summary>
    /// The paddings in reference units of the canvas height, from the screen height and the safe
    /// rectangle's bottom edge and height (pixels, origin at the bottom).
    /// </summary>
    public static (float Top, float Bottom) Padding(float screenHeight, float safeYMin, float safeHeight, float referenceHeight) =>
        ((screenHeight - (safeYMin + safeHeight)) / screenHeight * referenceHeight, safeYMin / screenHeight * referenceHeight);
}
