/*
 * Keeps the backdrop's material, its two child views and the camera in step with game events. A
 * new board moves the node and re-anchors the gradient, while mode and level events pick a colour
 * function into _colorFunc and apply it at blend 0. Loss and undo fades then replay that function
 * between 0 and LossGrey, so a mode or level event must come first for them to show anything. The
 * Renderer, OcclusionView and BoardWinView properties have to be filled before events arrive, as
 * BoardViews.BuildBackground does.
 */
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Board;

/// <summary>
/// The gradient backdrop behind the board, coloured by game mode, greyed while the player has lost, with the
/// occlusion rim and the win ring as children; on a win the camera eases back a little.
/// </summary>
public sealed class BackgroundView : TovarnView,
    IAnyLostListener, IAnyLostRemovedListener, IAnyBoardListener, IAnyGameModeListener, IAnyCurrentLevelListener,
    IAnyLevelCompleteListener, IAnyEventGradientMaterialListener
{
    public const string TemplateName = "BackgroundView";

    private Tween? _backgroundFadeTween;
    /// <summary>
    /// Starts as a no-op, so a fade or gradient event that comes before any mode or level leaves
    /// the material untouched.
    /// </summary>
    private Action<float> _colorFunc = _ => { };
    private Tween? _camTwen;

    public MeshRenderer Renderer { get; set; } = null!;

    public AmbientOcclusionView OcclusionView { get; set; } = null!;

    public BoardWinView BoardWinView { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyLostListener(this);
        e.AddAnyLostRemovedListener(this);
        e.AddAnyBoardListener(this);
        e.AddAnyGameModeListener(this);
        e.AddAnyCurrentLevelListener(this);
        e.AddAnyLevelCompleteListener(this);
        e.AddAnyEventGradientMaterialListener(this);
    }

    public void OnAnyBoard(GameEntity entity, HashSet<Vector2Int> value)
    {
        OcclusionView.SetTiles(value);
        // With the square centres' middle at (3.5, 3.5), the gradient runs from (-0.5, 8.5) to
        // (7.5, -1.5), and the children sit at local (-3.5, -3.5), which cancels the node's own
        // offset.
        var placement = BackdropLook.Place(value);
        Node.Position = placement.Position;
        OcclusionView.Node.LocalPosition = placement.OcclusionLocal;
        Renderer.Material!.SetVector(BoardShaders.PointA, placement.PointA);
        Renderer.Material!.SetVector(BoardShaders.PointB, placement.PointB);
        BoardWinView.Node.LocalPosition = placement.WinLocal;
        BoardWinView.Setup(value);
    }

    public void OnAnyGameMode(GameEntity entity, GameMode value)
    {
        KillFade();
        _colorFunc = ColorFunction(value);
        _colorFunc(0f);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        BoardWinView.KillAnimation();
        KillFade();
        // A level can arrive before a game mode is set; puzzle colours stand in until
        // OnAnyGameMode replaces them.
        _colorFunc = ColorFunction(_contexts.game.hasGameMode ? _contexts.game.gameMode.Value : GameMode.Puzzle);
        _colorFunc(0f);
        _camTwen?.Kill();
        _camTwen = null;
    }

    public void OnAnyLost(GameEntity entity, LoseCondition value)
    {
        // The event can concern other entities too; a loss greys the backdrop only when it is the
        // player's.
        if (entity.isPlayer)
        {
            FadeColors(0f, BackdropLook.LossGrey);
        }
    }

    public void OnAnyLostRemoved(GameEntity entity)
    {
        if (entity.isPlayer)
        {
            FadeColors(BackdropLook.LossGrey, 0f);
        }
    }

    public void OnAnyLevelComplete(GameEntity entity)
    {
        BoardWinView.PlayAnimation();
        // The ring has already started by now, so a missing camera costs just the zoom.
        if (!_contexts.game.hasMainCamera)
        {
            return;
        }

        var camera = _contexts.game.mainCamera.Value;
        _camTwen?.Kill();
        // The start size is read here, before the delay: a size of 5 waits 0.4 s, then grows to
        // 5.25 over 2 s.
        _camTwen = Context.Tweens
            .Float(camera.OrthographicSize, camera.OrthographicSize * BackdropLook.ZoomFactor, BackdropLook.ZoomSeconds, size => camera.OrthographicSize = size)
            .SetDelay(BackdropLook.ZoomDelaySeconds)
            .SetTarget(this);
    }

    /// <summary>
    /// The material passed in is not used; the event just triggers a recolouring, with the gradient
    /// looked up in the board config.
    /// </summary>
    public void OnAnyEventGradientMaterial(GameEntity entity, Material value) => _colorFunc(0f);

    public override void OnDestroyed(GameEntity e)
    {
        KillFade();
        base.OnDestroyed(e);
    }

    /// <summary>
    /// Sets both backdrop colours for a blend t towards grey. The puzzle function reads the level's move
    /// count and the event function the running event at every call, so a replayed fade follows them.
    /// </summary>
    public Action<float> ColorFunction(GameMode mode)
    {
        // Checked outside the lambda, so an unsupported mode throws before the caller can assign
        // _colorFunc.
        if (mode is not (GameMode.Puzzle or GameMode.Daily or GameMode.Event))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "No backdrop colours for this game mode");
        }

        return t =>
        {
            var game = _contexts.game;
            // A missing move count becomes 0, which selects the normal puzzle colour, and a
            // missing event id selects gradient 0.
            var maxMoves = game.hasMoveCount ? game.moveCount.Max : 0;
            var eventId = game.activeEventEntity is { hasEventID: true } active ? active.eventID.Value : 0;
            var (a, b) = BackdropLook.ModeColors(game.boardConfig.Value, mode, maxMoves, eventId);
            (a, b) = BackdropLook.Desaturate(a, b, t);
            Renderer.Material!.SetColor(BoardShaders.ColorA, a);
            Renderer.Material!.SetColor(BoardShaders.ColorB, b);
        };
    }

    private void FadeColors(float from, float to)
    {
        KillFade();
        // The running fade keeps the function it began with, which is why mode and level changes
        // kill the fade before swapping _colorFunc.
        var apply = _colorFunc;
        _backgroundFadeTween = Context.Tweens.Float(from, to, TileLook.FadeSeconds, t => apply(t)).SetTarget(this);
    }

    private void KillFade()
    {
        _backgroundFadeTween?.Kill();
        _backgroundFadeTween = null;
    }
}
