/*
 * Keeps the undo button in step with the turn state and turns a press into an undo request. Each
 * listener leads to UpdateButton, which asks CanUndo, sets the button and starts the wobble if the
 * player has lost. Undo only sets isTryUndo; the take-back itself happens elsewhere, and the
 * moving events that follow refresh the button.
 */
using Ostrivel.Engine.Tweening;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.PlayScreen;

/// <summary>The undo button: pressable while the player may take a move back; after a loss it wobbles to invite it.</summary>
public sealed class UndoUiView : TovarnChildView,
    IAnyLevelCompleteListener, IAnyLostListener, IAnyMovingListener, IAnyMovingRemovedListener, IAnyCurrentLevelListener, IAnyShouldMoveRemovedListener
{
    private const float WobbleDegrees = 10f;
    private const float WobbleSeconds = 0.3f;

    private Sequence? _undoHighlight;

    public IconButton UndoButton { get; set; } = null!;

    public bool IsWobbling => _undoHighlight is { IsActive: true };

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        UndoButton.AddClickListener(Undo);
        e.AddAnyLevelCompleteListener(this);
        e.AddAnyLostListener(this);
        e.AddAnyMovingListener(this);
        e.AddAnyMovingRemovedListener(this);
        e.AddAnyCurrentLevelListener(this);
        e.AddAnyShouldMoveRemovedListener(this);
        UpdateButton();
    }

    public override void OnDestroyed(GameEntity entity) => StopWobble();

    public void OnAnyLevelComplete(GameEntity entity)
    {
        UpdateButton();
        // Comes after the update so that no wobble survives a win, whatever UpdateButton decided.
        StopWobble();
    }

    public void OnAnyLost(GameEntity entity, LoseCondition value) => UpdateButton();

    public void OnAnyMoving(GameEntity entity)
    {
        // An undo step leaves the button as it is when it starts; the update follows when the
        // movement is removed.
        if (!entity.isUndo)
        {
            UpdateButton();
        }
    }

    public void OnAnyMovingRemoved(GameEntity entity) => UpdateButton();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateButton();

    public void OnAnyShouldMoveRemoved(GameEntity entity) => UpdateButton();

    /// <summary>Whether a take-back may start now.</summary>
    public static bool CanUndo(GameContext game)
    {
        var player = game.playerEntity;
        var enemy = game.enemyEntity;
        // Needs a recorded move, a player who is to move or has lost, and both sides at rest with
        // the enemy not to move. A missing enemy passes its two checks, while a missing player
        // fails.
        return game.hasUndoStack && game.undoStack.Value.Count > 0
            && player is not null && (player.isShouldMove || player.hasLost)
            && !player.isMoving && enemy is not { isMoving: true }
            && enemy is not { isShouldMove: true };
    }

    private void UpdateButton()
    {
        // Must come before SetInteractable, since StopWobble decides by the button's old state
        // whether to restore its alpha.
        StopWobble();
        var interactable = CanUndo(_contexts.game);
        UndoButton.SetInteractable(interactable);
        GameLog.Debug("Is interactable: " + (interactable ? "True" : "False"));
        if (interactable && _contexts.game.playerEntity is { hasLost: true })
        {
            StartWobble();
        }
    }

    private void Undo()
    {
        StopWobble();
        _contexts.game.isTryUndo = true;
        // Blocks a second press until the next state change runs UpdateButton.
        UndoButton.SetInteractable(false);
    }

    private void StartWobble()
    {
        StopWobble();
        var node = UndoButton.Node;
        var group = UndoButton.CanvasGroup;
        // The loop runs from -10 to 10 degrees and back in 0.6 seconds. Starting at -10 makes each
        // restart continue without a jump; the alpha likewise goes from 1 to 0.7 and back.
        node.LocalRotation = NotificationBubbleView.ScreenTurn(-WobbleDegrees);
        var sequence = Context.Tweens.Sequence();
        sequence.Append(node.TweenLocalRotation(NotificationBubbleView.ScreenTurn(WobbleDegrees), WobbleSeconds).SetEase(Ease.InOutSine));
        if (group is not null)
        {
            group.Alpha = 1f;
            sequence.Join(group.TweenAlpha(0.7f, WobbleSeconds).SetEase(Ease.InOutSine));
        }

        sequence.Append(node.TweenLocalRotation(NotificationBubbleView.ScreenTurn(-WobbleDegrees), WobbleSeconds).SetEase(Ease.InOutSine));
        if (group is not null)
        {
            sequence.Join(group.TweenAlpha(1f, WobbleSeconds).SetEase(Ease.InOutSine));
        }

        sequence.SetLoops(-1, LoopType.Restart).SetTarget(node);
        _undoHighlight = sequence;
    }

    private void StopWobble()
    {
        // Without a wobble there is nothing to restore, so repeated calls are harmless.
        if (_undoHighlight is null)
        {
            return;
        }

        _undoHighlight.Kill();
        _undoHighlight = null;
        UndoButton.Node.LocalRotation = System.Numerics.Quaternion.Identity;
        // A disabled button keeps its alpha, because full opacity would make it look pressable.
        if (UndoButton.CanvasGroup is not null && UndoButton.IsInteractable)
        {
            UndoButton.CanvasGroup.Alpha = 1f;
        }
    }
}
