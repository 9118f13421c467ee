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
    public PieceVisualData[] Visuals { get; }

    public SpriteRef[] WhiteKingFallFrames { get; }

    public SpriteRef[] BlackKingFallFrames { get; }

    public MaterialRef WhiteMaterial { get; }

    public MaterialRef BlackMaterial { get; }

    public SoundRef LevelCompleteSfx { get; }

    public SoundRef PieceMoveSfx { get; }

    public SoundRef PieceCaptureSfx { get; }

    /// <summary>Least time, in seconds, the opponent takes to answer a move.</summary>
    public float EnemyMinMoveDelay { get; }
}

/// <summary>The look of one piece type.</summary>
public sealed record PieceVisualData(PieceType Type, MeshRef PieceMesh, SpriteRef WhiteSprite, SpriteRef BlackSprite);
