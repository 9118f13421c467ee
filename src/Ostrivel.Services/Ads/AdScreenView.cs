using System.Globalization;
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Services.Ads;

/// <summary>
/// Draws the desktop ad network in the window and gives it its time: the full-screen ad as a card over a
/// dark scrim, with its countdown and close button, and the banner as a strip at the top or bottom. It
/// ticks the network with real (unscaled) frame time, so ads count down while the game is slowed.
/// </summary>
public sealed class AdScreenView : Behaviour
{
    /// <summary>Canvas order: above the game's canvases, below the consent dialog and the error screen.</summary>
    public const int SortOrder = 850;
    public const float BannerHeight = 150f;

    private DesktopAdNetwork _network = null!;
    private RectNode _bannerStrip = null!;
    private Text _bannerLabel = null!;
    private Image _bannerImage = null!;
    private ShowingAd? _shownAd;
    private RectNode? _overlay;
    private Text? _countdown;
    private Text? _hint;
    private Image? _closeImage;
    private Text? _closeLabel;

    /// <summary>Puts the network's screen on its own canvas of <paramref name="engine"/>.</summary>
    public static AdScreenView Attach(EngineContext engine, DesktopAdNetwork network)
    {
        var canvas = Widgets.Canvas(engine, "AdScreen", SortOrder);
        var view = canvas.AddComponent(new AdScreenView());
        view.Build(canvas, network);
        return view;
    }

    /// <summary>The overlay of the ad on screen, for tests and screenshots; null when none is shown.</summary>
    public RectNode? Overlay => _overlay;

    public RectNode BannerStrip => _bannerStrip;

    protected override void Update()
    {
        _network.Tick(Context.Time.UnscaledDeltaTime);
        Sync();
    }

    /// <summary>Brings the drawing up to the network's state.</summary>
    public void Sync()
    {
        SyncBanner();
        if (!ReferenceEquals(_shownAd, _network.Showing))
        {
            _overlay?.Destroy();
            _overlay = null;
            _shownAd = _network.Showing;
            if (_shownAd is { } ad)
            {
                BuildOverlay(ad);
            }
        }

        if (_shownAd is { } showing)
        {
            UpdateOverlay(showing);
        }
    }

    private void Build(Canvas canvas, DesktopAdNetwork network)
    {
        _network = network;
        _bannerStrip = Widgets.Panel(canvas, "Banner", Color.FromBytes(22, 24, 29));
        _bannerImage = _bannerStrip.GetComponent<Image>()!;
        _bannerStrip.AddComponent(new ClickTarget(network.ClickBanner));
        _bannerLabel = Widgets.Label(_bannerStrip, "Label", "", 40f, WidgetColors.MutedText);
        ((RectNode)_bannerLabel.Node).FillParent();
        _bannerStrip.SetActive(false);
    }

    private void SyncBanner()
    {
        var banner = _network.Banner;
        var visible = banner is { Visible: true };
        if (_bannerStrip.ActiveSelf != visible)
        {
            _bannerStrip.SetActive(visible);
        }

        if (banner is null || !visible)
        {
            return;
        }

        var y = banner.AtBottom ? 0f : 1f;
        _bannerStrip.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(1080f, BannerHeight), new Vector2(0.5f, y));
        _bannerImage.Color = banner.Color;
        _bannerLabel.Value = $"AD   {banner.Unit}";
    }

    private void BuildOverlay(ShowingAd ad)
    {
        var rewarded = ad.Info.AdFormat == AdFormats.Rewarded;
        var overlay = Widgets.Panel((RectNode)Node, "AdOverlay", WidgetColors.Backdrop);
        overlay.FillParent();
        var card = Widgets.Panel(overlay, "Card", WidgetColors.Panel, 48f);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1100f));
        card.AddComponent(new ClickTarget(_network.ClickAd));

        Widgets.Label(card, "Kind", rewarded ? "REWARDED AD" : "ADVERTISEMENT", 38f, WidgetColors.MutedText).Rect
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 60f), new Vector2(0.5f, 1f));
        Widgets.Label(card, "Title", rewarded ? "Watch to earn your reward" : "A word from our sponsor", 60f, WidgetColors.Text).Rect
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(800f, 150f), new Vector2(0.5f, 1f));
        Widgets.Label(card, "Unit", ad.Info.AdUnitId, 34f, WidgetColors.MutedText).Rect
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(800f, 50f), new Vector2(0.5f, 1f));

        var dial = Widgets.Panel(card, "Countdown", rewarded ? WidgetColors.Accent : WidgetColors.Neutral, 150f);
        dial.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(300f, 300f));
        _countdown = Widgets.Label(dial, "Seconds", "", 140f, WidgetColors.Text);
        _countdown.Rect.FillParent();
        _hint = Widgets.Label(card, "Hint", "", 40f, WidgetColors.MutedText);
        _hint.WordWrap = true;
        _hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(800f, 110f), new Vector2(0.5f, 0f));

        var close = Widgets.Button(card, "Close", "Close", WidgetColors.Neutral, _network.Close);
        close.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(460f, 140f), new Vector2(0.5f, 0f));
        _closeImage = close.GetComponent<Image>();
        _closeLabel = close.GetComponentInChildren<Text>();
        _overlay = overlay;
    }

    private void UpdateOverlay(ShowingAd ad)
    {
        var rewarded = ad.Info.AdFormat == AdFormats.Rewarded;
        var left = (int)Math.Ceiling(ad.SecondsLeft);
        _countdown!.Value = left.ToString(CultureInfo.InvariantCulture);
        if (rewarded)
        {
            _hint!.Value = ad.Rewarded ? "Reward earned. Close to collect it." : $"Reward in {left} s.";
            _closeLabel!.Value = ad.Rewarded ? "Collect" : "Close";
            _closeImage!.Color = ad.Rewarded ? WidgetColors.Accent : WidgetColors.Neutral;
        }
        else
        {
            _hint!.Value = ad.CanClose ? "You can close the ad now." : $"You can close the ad in {left} s.";
            _closeImage!.Color = ad.CanClose ? WidgetColors.Accent : Color.FromBytes(56, 60, 78);
            _closeLabel!.Color = ad.CanClose ? WidgetColors.Text : WidgetColors.MutedText;
        }
    }
}
