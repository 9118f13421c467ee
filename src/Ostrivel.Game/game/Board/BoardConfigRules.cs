using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Board;

/// <summary>What the board's readers need of its configuration.</summary>
public static class BoardConfigRules
{
    public static void Check(IBoardConfig config, ConfigChecks check)
    {
        // Tiles take entry (x + y) modulo 2, and event backgrounds entry id modulo the count.
        check.AtLeast(config.TileColors, 2, nameof(IBoardConfig.TileColors));
        check.NoNullEntries(config.EventBackgroundGradients, nameof(IBoardConfig.EventBackgroundGradients));
        check.AtLeast(config.EventBackgroundGradients, 1, nameof(IBoardConfig.EventBackgroundGradients));
    }
}
