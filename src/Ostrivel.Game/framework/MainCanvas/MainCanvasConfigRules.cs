using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>What the canvas scaler and the safe area need of the main canvas configuration.</summary>
public static class MainCanvasConfigRules
{
    public static void Check(IMainCanvasConfig config, ConfigChecks check)
    {
        // The scaler divides by both sides of the reference resolution.
        check.Positive(config.ReferenceResolution.X, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.X");
        check.Positive(config.ReferenceResolution.Y, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.Y");
    }
}
