/*
 * Turns the screen's top and bottom insets into canvas padding, scaled by the configured reference
 * height; SafeAreaView reads the result when it links.
 */
using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>Computes the safe-area padding once, at start-up, into the Game unique <c>SafeArea</c>.</summary>
public sealed class SafeAreaSystem(Contexts contexts, EngineContext engine) : IInitializeSystem
{
    public void Initialize()
    {
        var screen = engine.Screen;
        float height = screen.Height;
        var safeYMin = screen.SafeBottom;
        // With height 2000, SafeTop 100 and SafeBottom 50, safeHeight is 1850 and safeYMin 50.
        var safeHeight = height - screen.SafeTop - screen.SafeBottom;
        var referenceHeight = contexts.game.mainCanvasConfig.Value.ReferenceResolution.Y;
        var (top, bottom) = CanvasFit.Padding(height, safeYMin, safeHeight, referenceHeight);
        contexts.game.ReplaceSafeArea(top, bottom);
    }
}
