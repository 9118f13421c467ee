/*
 * Shows one square's state by switching child nodes on and off, resizing the marker and tweening
 * the tile material's colour. Link must run first: it registers the listeners, then loads the
 * palette and the square that TileColor depends on. Highlight, hover, hint and check events each
 * act on their own overlay, while loss, undo and level completion animate the tile itself,
 * starting from colours derived from TileColor and not from what is on screen. The two kinds of
 * tile animation are held in separate fields and both are killed when the view is destroyed.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Board;

/// <summary>
/// One board square: its chequer colour, the highlight marker, the hint and in-check overlays, the grey of a
/// lost game (and its return on undo) and the win wave.
/// </summary>
public sealed class TileView : TovarnView,
    IHighlightListener, IHighlightRemovedListener, IHintListener, IHintRemovedListener, IHoverListener, IHoverRemovedListener,
    IInCheckListener, IInCheckRemovedListener, IAnyLostListener, IAnyLostRemovedListener, IAnyLevelCompleteListener
{
    public const string TemplateName = "TileView";
    public const float HintAlpha = 0.8f;

    /// <summary>
    /// Empty until Link, so reading TileColor earlier throws; it needs at least two entries, one
    /// for each parity.
    /// </summary>
    private Color[] _tileColors = [];
    private Tween? _backgroundFadeTween;
    /// <summary>
    /// Kept apart from the fade tween, so StopColorTweens does not interrupt the win wave.
    /// </summary>
    private Tween? _winSequence;

    public Color MoveColor { get; set; }

    public Color CurrentColor { get; set; }

    public MeshRenderer TileMeshRenderer { get; set; } = null!;

    public MeshRenderer HighlightMeshRenderer { get; set; } = null!;

    public MeshRenderer HintHighlightMeshRenderer { get; set; } = null!;

    public MeshRenderer CkeckHighlightMeshRenderer { get; set; } = null!;

    public Vector2Int Square { get; private set; }

    /// <summary>
    /// The resting colour by parity, whatever fade is running; square (-1, 0) takes entry 1.
    /// CurrentTileColor gives the colour on display.
    /// </summary>
    public Color TileColor => TileLook.TileColor(_tileColors, Square);

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddHighlightListener(this);
        e.AddHighlightRemovedListener(this);
        e.AddHintListener(this);
        e.AddHintRemovedListener(this);
        e.AddHoverListener(this);
        e.AddHoverRemovedListener(this);
        e.AddInCheckListener(this);
        e.AddInCheckRemovedListener(this);
        e.AddAnyLostListener(this);
        e.AddAnyLostRemovedListener(this);
        e.AddAnyLevelCompleteListener(this);
        _tileColors = contexts.game.boardConfig.Value.TileColors;
        Square = e.tilePosition.Value;
        // Needs both assignments above, as TileColor indexes the palette by Square.
        SetTileColor(TileColor);
        Node.Position = new Vector3(Square.X, Square.Y, 0f);
        HighlightMeshRenderer.Node.SetActive(false);
        CkeckHighlightMeshRenderer.Node.SetActive(false);
        // Passes the material's own starting alpha through SetHintAlpha so that the node's active
        // state matches it; BuildTile sets 0, which hides the overlay.
        SetHintAlpha(HintHighlightMeshRenderer.Material!.GetFloat(BoardShaders.Alpha));
    }

    public void OnHighlight(GameEntity entity, TileHighlight value)
    {
        // A highlight without a colour of its own leaves the marker in the last one it had.
        if (TileLook.MarkerColor(value, MoveColor, CurrentColor) is { } color)
        {
            HighlightMeshRenderer.Material!.Color = color;
        }

        HighlightMeshRenderer.Node.SetActive(true);
        // Applied on each highlight event, so it also replaces a hover size. The disc has unit
        // diameter, so 0.95 nearly fills the square and 0.4 makes a dot.
        SetMarkerScale(TileLook.MarkerScale(value));
    }

    public void OnHighlightRemoved(GameEntity entity) => HighlightMeshRenderer.Node.SetActive(false);

    /// <summary>
    /// Resizes without activating the node, so hovering a square that has no highlight shows
    /// nothing; captures and plain moves grow alike.
    /// </summary>
    public void OnHover(GameEntity entity, bool isCapture) => SetMarkerScale(TileLook.HoverScale);

    /// <summary>
    /// Goes back to the size the present highlight calls for, or to the 0.4 dot size when there is
    /// none.
    /// </summary>
    public void OnHoverRemoved(GameEntity entity) =>
        SetMarkerScale(TileLook.MarkerScale(entity.hasHighlight ? entity.highlight.Value : TileHighlight.None));

    public void OnHint(GameEntity entity)
    {
        StopColorTweens();
        SetHintAlpha(HintAlpha);
    }

    public void OnHintRemoved(GameEntity entity)
    {
        SetHintAlpha(0f);
        StopColorTweens();
    }

    public void OnInCheck(GameEntity entity) => CkeckHighlightMeshRenderer.Node.SetActive(true);

    public void OnInCheckRemoved(GameEntity entity) => CkeckHighlightMeshRenderer.Node.SetActive(false);

    public void OnAnyLost(GameEntity entity, LoseCondition value)
    {
        // The event may be about another entity; the squares react to the player's loss alone.
        if (entity.isPlayer)
        {
            FadeBetween(TileColor, TileLook.LossColor(TileColor));
        }
    }

    public void OnAnyLostRemoved(GameEntity entity)
    {
        if (entity.isPlayer)
        {
            // Runs the loss fade backwards from the fully lost colour, ending exactly on the
            // resting one.
            FadeBetween(TileLook.LossColor(TileColor), TileColor);
        }
    }

    public void OnAnyLevelComplete(GameEntity entity)
    {
        var color = TileColor;
        var bright = TileLook.WinColor(color);
        // Drops any loss grey at once, so the wave begins and ends on the resting colour.
        SetTileColor(color);
        var tweens = Context.Tweens;
        // Square (3, 4) waits 7 * 0.075 = 0.525 s, brightens for 0.2 s and returns over another
        // 0.2 s, finishing at 0.925 s. Squares whose coordinates sum to zero or less start
        // immediately.
        _winSequence = tweens.Sequence()
            .AppendInterval(TileLook.WaveDelay(Square))
            .Append(tweens.Float(0f, 1f, TileLook.WaveHalfSeconds, u => SetTileColor(Color.Lerp(color, bright, Math.Clamp(u, 0f, 1f)))))
            .Append(tweens.Float(0f, 1f, TileLook.WaveHalfSeconds, u => SetTileColor(Color.Lerp(bright, color, Math.Clamp(u, 0f, 1f)))))
            .SetTarget(this);
    }

    public override void OnDestroyed(GameEntity e)
    {
        // Tweens go first because their callbacks write to this view's tile material.
        StopColorTweens();
        _winSequence?.Kill();
        _winSequence = null;
        base.OnDestroyed(e);
    }

    /// <summary>The square's current colour, as the shader gets it.</summary>
    public Color CurrentTileColor => TileMeshRenderer.Material!.Color;

    private void FadeBetween(Color from, Color to)
    {
        // Ends the earlier fade so that two of them never write the tile's colour in the same
        // frame.
        StopColorTweens();
        _backgroundFadeTween = Context.Tweens
            .Float(0f, 1f, TileLook.FadeSeconds, u => SetTileColor(Color.Lerp(from, to, Math.Clamp(u, 0f, 1f))))
            .SetTarget(this);
    }

    private void StopColorTweens()
    {
        _backgroundFadeTween?.Kill();
        _backgroundFadeTween = null;
    }

    /// <summary>An invisible overlay is not drawn at all: a board full of them would cost a software renderer a full blend per square.</summary>
    private void SetHintAlpha(float alpha)
    {
        HintHighlightMeshRenderer.Material!.SetFloat(BoardShaders.Alpha, alpha);
        HintHighlightMeshRenderer.Node.SetActive(alpha > 0f);
    }

    /// <summary>
    /// Recolours one square alone, because BuildTile creates a separate tile material on each call.
    /// </summary>
    private void SetTileColor(Color color) => TileMeshRenderer.Material!.Color = color;

    private void SetMarkerScale(float scale) => HighlightMeshRenderer.Node.LocalScale = new Vector3(scale);
}
