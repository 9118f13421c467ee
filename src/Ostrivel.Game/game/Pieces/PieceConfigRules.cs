using ChessEngine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Pieces;

/// <summary>What the piece views and the opponent's turn need of the piece configuration.</summary>
public static class PieceConfigRules
{
    /// <summary>The longest the opponent may be made to wait before a reply, in seconds.</summary>
    public const float MaxEnemyMoveDelay = 10f;

    public static void Check(IPieceConfig config, ConfigChecks check)
    {
        const string visuals = nameof(IPieceConfig.Visuals);
        check.NoNullEntries(config.Visuals, visuals);

        // Flat pieces take the entry at the index of their type, so every type needs its own slot.
        var types = Enum.GetValues<PieceType>();
        check.AtLeast(config.Visuals, types.Length, visuals);
        for (var i = 0; i < types.Length; i++)
        {
            if (config.Visuals[i].Type != types[i])
            {
                check.Fail($"{visuals}[{i}].Type", $"must be {types[i]} (entries in piece-type order), found {config.Visuals[i].Type}.");
            }
        }

        for (var i = 0; i < config.Visuals.Length; i++)
        {
            check.OneOf(config.Visuals[i].PieceMesh.Name, PieceArt.MeshNames, $"{visuals}[{i}].PieceMesh", "mesh");
        }

        check.OneOf(config.WhiteMaterial.Name, PieceArt.MaterialNames, nameof(IPieceConfig.WhiteMaterial), "material");
        check.OneOf(config.BlackMaterial.Name, PieceArt.MaterialNames, nameof(IPieceConfig.BlackMaterial), "material");
        check.AtLeast(config.WhiteKingFallFrames, 1, nameof(IPieceConfig.WhiteKingFallFrames));
        check.AtLeast(config.BlackKingFallFrames, 1, nameof(IPieceConfig.BlackKingFallFrames));
        check.NotNegative(config.EnemyMinMoveDelay, nameof(IPieceConfig.EnemyMinMoveDelay));
        // The opponent waits at least this long before every reply; minutes would look like a hang.
        check.InRange(config.EnemyMinMoveDelay, 0f, MaxEnemyMoveDelay, nameof(IPieceConfig.EnemyMinMoveDelay));
    }
}
