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
        BuildHouseAd(_bannerStrip);
        _bannerStrip.SetActive(false);
    }

    /// <summary>
    /// What the desktop network shows in the banner slot: a house ad of the game's own, drawn from
    /// panels and text like a real banner, with the small "AD" mark in its corner. The unit stays in
    /// the log and the journal; a player has no use for it.
    /// </summary>
    private static void BuildHouseAd(RectNode strip)
    {
        var board = Widgets.Panel(strip, "Board", Color.FromBytes(43, 48, 58), 18f);
        board.Place(new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(110f), new Vector2(0.5f));
        for (var square = 0; square < 4; square++)
        {
            var light = (square / 2 + square % 2) % 2 == 0;
            var tile = Widgets.Panel(board, "Square", light ? Color.FromBytes(240, 228, 208) : Color.FromBytes(184, 138, 94), 4f);
            tile.Place(new Vector2(0.5f), new Vector2((square % 2 - 0.5f) * 40f, (square / 2 - 0.5f) * 40f), new Vector2(40f), new Vector2(0.5f));
        }

        var title = Widgets.Label(strip, "Title", "Mate in one, two, three", 42f, WidgetColors.Text, TextAlign.Left);
        ((RectNode)title.Node).Place(new Vector2(0f, 0.5f), new Vector2(200f, 24f), new Vector2(560f, 56f), new Vector2(0f, 0.5f));
        var line = Widgets.Label(strip, "Line", "New puzzle boards every day", 32f, WidgetColors.MutedText, TextAlign.Left);
        ((RectNode)line.Node).Place(new Vector2(0f, 0.5f), new Vector2(200f, -28f), new Vector2(560f, 44f), new Vector2(0f, 0.5f));
        var play = Widgets.Panel(strip, "Play", Color.FromBytes(46, 125, 50), 40f);
        play.Place(new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(200f, 80f), new Vector2(0.5f));
        ((RectNode)Widgets.Label(play, "Caption", "PLAY", 38f, Color.White).Node).FillParent();
        var mark = Widgets.Panel(strip, "AdMark", Color.FromBytes(255, 200, 87), 6f);
        mark.Place(new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(56f, 32f), new Vector2(0f, 1f));
        ((RectNode)Widgets.Label(mark, "Caption", "AD", 24f, Color.FromBytes(24, 27, 35)).Node).FillParent();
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
