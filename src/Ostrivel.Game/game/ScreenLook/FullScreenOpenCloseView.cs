using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Blur;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.ScreenLook;

/// <summary>
/// Pops a full-screen screen open when its entity gains <c>Open</c> and shrinks it away when it loses
/// it or its close button is pressed. The world behind is blurred from the opening until the screen
/// has closed; the blur counts its holders, so another screen still open keeps it. A screen that is
/// to follow another (<see cref="WaitWhile"/>) stays hidden while it is opened until that one is gone.
/// </summary>
public sealed class FullScreenOpenCloseView : TovarnChildView, IOpenListener, IOpenRemovedListener
{
    private const float OpenSeconds = 0.12f;
    private const float CloseSeconds = 0.25f;
    private const float ClosedScale = 0.5f;

    private Sequence? _sequence;
    private ScreenBlur? _blur;

    public IconButton CloseButton { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Node Container { get; set; } = null!;

    /// <summary>While this holds, an opening is kept back; the owner calls <see cref="ShowIfDue"/> to let it through.</summary>
    public Func<bool>? WaitWhile { get; set; }

    /// <summary>Opened, but kept back behind the screen it follows.</summary>
    public bool IsWaiting { get; private set; }

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Node.SetActive(false);
        CloseButton.AddClickListener(Close);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
    }

    /// <summary>True from the opening until the close has finished.</summary>
    public bool HoldsBlur => _blur is not null;

    public void OnOpen(GameEntity entity)
    {
        if (WaitWhile?.Invoke() == true)
        {
            IsWaiting = true;
            return;
        }

        Show();
    }

    /// <summary>Shows a screen that was kept back, once what it waited for is gone and it is still open.</summary>
    public void ShowIfDue()
    {
        if (!IsWaiting || WaitWhile?.Invoke() == true)
        {
            return;
        }

        IsWaiting = false;
        if (_parentEntity.isOpen)
        {
            Show();
        }
    }

    private void Show()
    {
        HoldBlur();
        _sequence?.Kill();
        Container.LocalScale = new Vector3(ClosedScale);
        CanvasGroup.Alpha = 0f;
        Node.SetActive(true);
        CanvasGroup.BlocksRaycasts = true;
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

    public override void OnDestroyed(GameEntity entity)
    {
        _sequence?.Kill();
        ReleaseBlur();
    }

    private void Close()
    {
        IsWaiting = false;
        CanvasGroup.BlocksRaycasts = true;
        CanvasGroup.Interactable = false;
        _parentEntity.isOpen = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(0f, CloseSeconds));
        sequence.Join(Container.TweenScale(ClosedScale, CloseSeconds));
        sequence.OnComplete(() =>
        {
            ReleaseBlur();
            Node.SetActive(false);
        });
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    // A screen holds the blur once however often it is opened or closed, so a close by the button
    // (which runs the closing steps twice) gives back only what it took.
    private void HoldBlur()
    {
        if (_blur is null && ScreenBlur.Of(_contexts.game) is { } blur)
        {
            _blur = blur;
            blur.Hold();
        }
    }

    private void ReleaseBlur()
    {
        _blur?.Release();
        _blur = null;
    }
}
