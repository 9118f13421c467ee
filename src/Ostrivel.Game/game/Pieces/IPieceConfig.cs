using ChessEngine;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Pieces;

/// <summary>Tunable looks, sounds and timing of the pieces.</summary>
[Config(typeof(ScriptablePieceConfig), Checks = typeof(PieceConfigRules), Order = 11)]
public interface IPieceConfig
{
    /// <summary>The look of each piece type, at the index of its type.</summary>
    PieceVisualData[] Visuals { get; }

    SpriteRef[] WhiteKingFallFrames { get; }

    SpriteRef[] BlackKingFallFrames { get; }

    MaterialRef WhiteMaterial { get; }

    MaterialRef BlackMaterial { get; }

    SoundRef LevelCompleteSfx { get; }

    SoundRef PieceMoveSfx { get; }

    SoundRef PieceCaptureSfx { get; }

    /// <summary>Least time, in seconds, the opponent takes to answer a move.</summary>
    float EnemyMinMoveDelay { get; }
}

/// <summary>The look of one piece type.</summary>
public sealed record PieceVisualData(PieceType Type, MeshRef PieceMesh, SpriteRef WhiteSprite, SpriteRef BlackSprite);
