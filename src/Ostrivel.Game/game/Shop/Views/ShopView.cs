/*
 * Drives the shop screen from its entity's open flag: the back button only clears the flag, while
 * OnOpen and OnOpenRemoved do the sliding and fading. Both directions share one sequence field,
 * and each kills the sequence before it, so an opening can interrupt a closing and the other way
 * round. The blur is held from opening until the closing slide has ended or the view is destroyed.
 * Link has to run first, as it registers the listeners and creates the offer entity.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Blur;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Shop;

/// <summary>
/// The shop screen: slides in from the right on <c>Open</c> and out again when it goes. It holds the
/// free-coins offer, an entity of its own that pays again after every watched ad.
/// </summary>
public sealed class ShopView : TovarnView, IOpenListener, IOpenRemovedListener
{
    public const int FreeCoinsReward = 75;
    private const float SlideSeconds = 0.3f;
    /// <summary>
    /// Counted in widths of the parent: with a width of 1080 the screen waits at x = 1620.
    /// </summary>
    private const float OffScreen = 1.5f;

    private Sequence? _sequence;
    private ScreenBlur? _blur;

    public IconButton BackButton { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public FreeCoinsView FreeCoinsView { get; set; } = null!;

    public CoinRewardView FreeCoinRewardView { get; set; } = null!;

    public GameEntity FreeCoinsOffer { get; private set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
        BackButton.AddClickListener(() => _linkedEntity.isOpen = false);
        // The offer has its own entity, so the ad placement, the ad result and the collect flags
        // land there and not on the shop's entity, which carries the open state.
        FreeCoinsOffer = contexts.game.CreateEntity();
        FreeCoinsView.Link(contexts.game, FreeCoinsOffer);
        FreeCoinsOffer.AddCoinReward(FreeCoinsReward);
        FreeCoinRewardView.Setup(FreeCoinsOffer);
        Node.SetActive(false);
    }

    public void OnOpen(GameEntity entity)
    {
        // While a closing slide is still running, its hold has not been released yet. The null
        // check then keeps one Hold matched to one Release.
        if (_blur is null && ScreenBlur.Of(_contexts.game) is { } blur)
        {
            _blur = blur;
            blur.Hold();
        }

        _sequence?.Kill();
        var rect = (RectNode)Node;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        CanvasGroup.Alpha = 0f;
        // An opening starts from the off-screen position with zero alpha, even when it interrupts
        // a closing slide; only y is kept.
        rect.AnchoredPosition = new Vector2(Width * OffScreen, rect.AnchoredPosition.Y);
        CanvasGroup.BlocksRaycasts = true;
        CanvasGroup.Interactable = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(1f, SlideSeconds));
        sequence.Join(rect.TweenAnchoredPosition(new Vector2(0f, rect.AnchoredPosition.Y), SlideSeconds));
        sequence.OnComplete(() => CanvasGroup.Interactable = true);
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    public void OnOpenRemoved(GameEntity entity)
    {
        _sequence?.Kill();
        var rect = (RectNode)Node;
        CanvasGroup.BlocksRaycasts = false;
        CanvasGroup.Interactable = false;
        var sequence = Context.Tweens.Sequence();
        // No start values are set here, so a closing that interrupts an opening goes on from the
        // alpha and position reached so far.
        sequence.Append(CanvasGroup.TweenAlpha(0f, SlideSeconds));
        sequence.Join(rect.TweenAnchoredPosition(new Vector2(Width * OffScreen, rect.AnchoredPosition.Y), SlideSeconds));
        sequence.OnComplete(() =>
        {
            _blur?.Release();
            _blur = null;
            Node.SetActive(false);
        });
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    public override void OnDestroyed(GameEntity e)
    {
        _sequence?.Kill();
        // Gives the blur back when the view goes while open or in the middle of a slide. After a
        // finished closing the field is already null, so nothing is released twice.
        _blur?.Release();
        _blur = null;
        base.OnDestroyed(e);
    }

    /// <summary>
    /// Falls back to the node's own width when its parent is not a RectNode.
    /// </summary>
    private float Width => Node.Parent is RectNode parent ? parent.Width : ((RectNode)Node).Width;
}
