using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>What the canvas scaler and the safe area need of the main canvas configuration.</summary>
public static class MainCanvasConfigRules
{
    /// <summary>The smallest and largest side of the reference resolution, in canvas units.</summary>
    public const float MinSide = 100f;
    public const float MaxSide = 10_000f;

    public static void Check(IMainCanvasConfig config, ConfigChecks check)
    {
        // The scaler divides by both sides of the reference resolution.
        check.Positive(config.ReferenceResolution.X, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.X");
        check.Positive(config.ReferenceResolution.Y, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.Y");
        // A side near zero would scale the canvas by thousands.
        check.InRange(config.ReferenceResolution.X, MinSide, MaxSide, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.X");
        check.InRange(config.ReferenceResolution.Y, MinSide, MaxSide, $"{nameof(IMainCanvasConfig.ReferenceResolution)}.Y");
    }
}
