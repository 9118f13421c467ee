using ChessEngine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Pieces.Views;

/// <summary>A piece drawn as its lit model, in the white or black material.</summary>
public sealed class PieceVisual : TovarnChildView, IPieceTypeListener
{
    /// <summary>The renderer whose mesh shows the piece's type.</summary>
    public MeshRenderer PieceMeshFilter { get; set; } = null!;

    /// <summary>Every renderer that takes the piece's colour.</summary>
    public MeshRenderer[] Renderers { get; set; } = [];

    public PieceArt Art { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddPieceTypeListener(this);
        var config = contexts.game.pieceConfig.Value;
        var material = Art.Material(e.isWhite ? config.WhiteMaterial : config.BlackMaterial);
        foreach (var renderer in Renderers)
        {
            renderer.Material = material;
        }

        if (e.hasPieceType)
        {
            OnPieceType(e, e.pieceType.Value);
        }
    }

    public void OnPieceType(GameEntity entity, PieceType value)
    {
        var visual = _contexts.game.pieceConfig.Value.Visuals.First(v => v.Type == value);
        PieceMeshFilter.Mesh = Art.Mesh(visual.PieceMesh);
    }
}
