/*
 * Opens and closes a screen by fading its canvas group and scaling its container. Gaining the open
 * flag leads to OnOpen, while Close serves both the close button and the flag's removal. The
 * sequence field holds the sequence started last, which OnOpen and OnDestroyed kill.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.UI;

namespace Ostrivel.Game.Ui;

/// <summary>
/// Pops a full-screen screen open when its entity gains <c>Open</c> and shrinks it away when it loses
/// it or its close button is pressed.
/// </summary>
public sealed class FullScreenOpenCloseView : TovarnChildView, IOpenListener, IOpenRemovedListener
{
    private const float OpenSeconds = 0.12f;
    private const float CloseSeconds = 0.25f;
    private const float ClosedScale = 0.5f;

    private Sequence? _sequence;

    public IconButton CloseButton { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Node Container { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Node.SetActive(false);
        CloseButton.AddClickListener(Close);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
    }

    public void OnOpen(GameEntity entity)
    {
        // The completion of a shrink deactivates the node, which must not happen to a screen that
        // is being opened.
        _sequence?.Kill();
        // Scale and alpha are reset before the node becomes active, so the screen is never shown
        // at full size before the pop.
        Container.LocalScale = new Vector3(ClosedScale);
        CanvasGroup.Alpha = 0f;
        Node.SetActive(true);
        CanvasGroup.BlocksRaycasts = true;
        // Stays off until the 0.12 seconds of the pop have passed; the completion below turns it
        // on.
        CanvasGroup.Interactable = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(1f, OpenSeconds));
        sequence.Join(Container.TweenScale(1f, OpenSeconds));
        sequence.OnComplete(() =>
        {
            CanvasGroup.Interactable = true;
            Node.SetAsLastSibling();
        });
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    public void OnOpenRemoved(GameEntity entity) => Close();

    public override void OnDestroyed(GameEntity entity) => _sequence?.Kill();

    private void Close()
    {
        // The group still takes raycasts during the fade but is no longer interactable; the node
        // goes inactive only when the 0.25 seconds are over.
        CanvasGroup.BlocksRaycasts = true;
        CanvasGroup.Interactable = false;
        // Needed for the button press, which would otherwise leave the entity marked as open. When
        // the flag's removal led here, it is already false.
        _parentEntity.isOpen = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(0f, CloseSeconds));
        sequence.Join(Container.TweenScale(ClosedScale, CloseSeconds));
        sequence.OnComplete(() => Node.SetActive(false));
        sequence.SetTarget(Node);
        _sequence = sequence;
    }
}
