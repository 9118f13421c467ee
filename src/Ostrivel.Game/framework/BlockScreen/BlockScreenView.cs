using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.BlockScreen;

/// <summary>
/// A full-screen cover with a spinning icon, shown while a rewarded or an interstitial ad plays, so
/// nothing underneath takes a tap. It fades in each time it appears and hides at once.
/// </summary>
public sealed class BlockScreenView : TovarnView,
    IAnyRewardedVideoPlayingListener, IAnyRewardedVideoPlayingRemovedListener,
    IAnyInterstitialVideoPlayingListener, IAnyInterstitialVideoPlayingRemovedListener
{
    public const string TemplateName = "BlockInputView";

    private const float FadeSeconds = 0.3f;

    private Tween? _fadeTween;

    /// <summary>The spinning icon.</summary>
    public Node LoadingIcon { get; set; } = null!;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 90f;

    /// <summary>The group whose alpha fades in.</summary>
    public CanvasGroup CanvasGroup { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyRewardedVideoPlayingListener(this);
        e.AddAnyRewardedVideoPlayingRemovedListener(this);
        e.AddAnyInterstitialVideoPlayingListener(this);
        e.AddAnyInterstitialVideoPlayingRemovedListener(this);
        SetActive(false);
    }

    public override void OnDestroyed(GameEntity e)
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        base.OnDestroyed(e);
    }

    /// <summary>Shows the cover above every other screen, or hides it.</summary>
    public void SetActive(bool active)
    {
        if (active)
        {
            Node.SetAsLastSibling();
        }

        Node.SetActive(active);
    }

    public void OnAnyRewardedVideoPlaying(GameEntity entity) => SetActive(true);

    public void OnAnyRewardedVideoPlayingRemoved(GameEntity entity) => SetActive(false);

    public void OnAnyInterstitialVideoPlaying(GameEntity entity) => SetActive(true);

    public void OnAnyInterstitialVideoPlayingRemoved(GameEntity entity) => SetActive(false);

    protected override void OnEnable()
    {
        _fadeTween?.Kill();
        CanvasGroup.Alpha = 0f;
        var group = CanvasGroup;
        _fadeTween = Context.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetTarget(this);
    }

    protected override void Update()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Speed * Context.Time.DeltaTime * (MathF.PI / 180f));
        LoadingIcon.LocalRotation *= step;
    }
}
