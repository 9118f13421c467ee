using System.Globalization;
using Ostrivel.Engine;
using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Ads;

/// <summary>
/// Stand-in for the ad mediation SDK on the desktop: loads take <see cref="AdNetworkSwitches.LatencySeconds"/>,
/// a rewarded ad counts down <see cref="RewardedSeconds"/> before it rewards, an interstitial can be closed
/// after <see cref="InterstitialClosableSeconds"/>. Time only passes in <see cref="Tick"/>, which the frame
/// calls, so every callback arrives on the main thread and never inside the call that caused it. What
/// it shows and earns goes to the event journal; the SDK key never does.
/// </summary>
public sealed class DesktopAdNetwork
{
    public const string Source = "ads";
    public const string NetworkName = "Ostrivel Desktop";
    public const double RewardedSeconds = 5.0;
    public const double InterstitialClosableSeconds = 2.0;

    private readonly EventJournal _journal;
    private readonly List<(double Remaining, Action Action)> _scheduled = [];
    private readonly HashSet<(string Format, string Unit)> _loading = [];
    private readonly HashSet<(string Format, string Unit)> _ready = [];
    private int _creatives;

    public DesktopAdNetwork(EventJournal journal, AdNetworkSwitches? switches = null)
    {
        ArgumentNullException.ThrowIfNull(journal);
        _journal = journal;
        Switches = switches ?? new AdNetworkSwitches();
    }

    public AdNetworkSwitches Switches { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public ShowingAd? Showing { get; private set; }

    /// <summary>The banner, once created.</summary>
    public BannerAd? Banner { get; private set; }

    public event Action? Initialized;

    public event Action<AdInfo>? RewardedLoaded;

    public event Action<string, string>? RewardedLoadFailed;

    public event Action<AdInfo>? RewardedDisplayed;

    public event Action<AdInfo>? RewardedRewardReceived;

    public event Action<AdInfo>? RewardedHidden;

    public event Action<string, string, AdInfo>? RewardedDisplayFailed;

    public event Action<AdInfo>? RewardedClicked;

    public event Action<AdInfo>? InterstitialLoaded;

    public event Action<string, string>? InterstitialLoadFailed;

    public event Action<AdInfo>? InterstitialHidden;

    public event Action<string, string, AdInfo>? InterstitialDisplayFailed;

    public event Action<string, AdInfo>? BannerClicked;

    /// <summary>Each paid impression, of every format.</summary>
    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Starts the network with the SDK key; the key is only checked for presence.</summary>
    public void Initialize(string? sdkKey)
    {
        Record("sdk_initialize", ("key_given", string.IsNullOrEmpty(sdkKey) ? "false" : "true"));
        After(Switches.LatencySeconds, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    /// <summary>The player's consent as the network keeps it.</summary>
    public void SetConsent(bool userConsent, bool doNotSell) =>
        Record("consent", ("user_consent", Bool(userConsent)), ("do_not_sell", Bool(doNotSell)));

    /// <summary>Runs <paramref name="action"/> on the frame once <paramref name="seconds"/> of real time have passed.</summary>
    public void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _scheduled.Add((Math.Max(0, seconds), action));
    }

    public void LoadRewarded(string unit) => Load(AdFormats.Rewarded, unit);

    public bool IsRewardedReady(string unit) => _ready.Contains((AdFormats.Rewarded, unit));

    public void ShowRewarded(string unit, string? placement) => Show(AdFormats.Rewarded, unit, placement ?? "");

    public void LoadInterstitial(string unit) => Load(AdFormats.Interstitial, unit);

    public bool IsInterstitialReady(string unit) => _ready.Contains((AdFormats.Interstitial, unit));

    public void ShowInterstitial(string unit) => Show(AdFormats.Interstitial, unit, "");

    public void CreateBanner(string unit, bool atBottom, Color color)
    {
        Banner = new BannerAd(unit, atBottom, color);
        Record("banner_created", ("unit", unit), ("position", atBottom ? "bottom" : "top"));
    }

    public void ShowBanner(string unit) => SetBannerVisible(unit, true);

    public void HideBanner(string unit) => SetBannerVisible(unit, false);

    /// <summary>A click on the banner strip.</summary>
    public void ClickBanner()
    {
        if (Banner is { Visible: true } banner)
        {
            BannerClicked?.Invoke(banner.Unit, Info(AdFormats.Banner, banner.Unit, "", 0));
        }
    }

    /// <summary>A click on the full-screen ad on screen (not on its close button).</summary>
    public void ClickAd()
    {
        if (Showing is not { } ad)
        {
            return;
        }

        Record("ad_clicked", ("format", ad.Info.AdFormat), ("unit", ad.Info.AdUnitId));
        if (ad.Info.AdFormat == AdFormats.Rewarded)
        {
            RewardedClicked?.Invoke(ad.Info);
        }
    }

    /// <summary>The close button of the ad on screen; an interstitial only closes once it may.</summary>
    public void Close()
    {
        if (Showing is not { } ad || !ad.CanClose)
        {
            return;
        }

        Showing = null;
        Record("ad_closed", ("format", ad.Info.AdFormat), ("unit", ad.Info.AdUnitId), ("watched_to_end", Bool(ad.Rewarded)));
        if (ad.Info.AdFormat == AdFormats.Rewarded)
        {
            RewardedHidden?.Invoke(ad.Info);
        }
        else
        {
            InterstitialHidden?.Invoke(ad.Info);
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass: the ad on screen counts down, due loads and callbacks run.</summary>
    public void Tick(double seconds)
    {
        if (Showing is { } ad)
        {
            ad.Elapsed += seconds;
            if (ad.Info.AdFormat == AdFormats.Rewarded && !ad.Rewarded && ad.Elapsed >= RewardedSeconds)
            {
                ad.Rewarded = true;
                RewardedRewardReceived?.Invoke(ad.Info);
            }
        }

        var due = new List<Action>();
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var (remaining, action) = _scheduled[i];
            _scheduled[i] = (remaining - seconds, action);
        }

        // Oldest first; what a callback schedules waits for the next tick.
        for (var i = 0; i < _scheduled.Count;)
        {
            if (_scheduled[i].Remaining <= 0)
            {
                due.Add(_scheduled[i].Action);
                _scheduled.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        foreach (var action in due)
        {
            action();
        }
    }

    private void Load(string format, string unit)
    {
        if (!_loading.Add((format, unit)))
        {
            return;
        }

        After(Switches.LatencySeconds, () =>
        {
            _loading.Remove((format, unit));
            var error = Switches.Mode switch
            {
                AdNetworkMode.NoFill => "NO_FILL (204)",
                AdNetworkMode.LoadFail => "NETWORK_ERROR (-1009)",
                _ => null,
            };
            if (error is not null)
            {
                Record("ad_load_failed", ("format", format), ("unit", unit), ("error", error));
                (format == AdFormats.Rewarded ? RewardedLoadFailed : InterstitialLoadFailed)?.Invoke(unit, error);
                return;
            }

            _ready.Add((format, unit));
            var info = Info(format, unit, "", 0);
            Record("ad_loaded", ("format", format), ("unit", unit));
            (format == AdFormats.Rewarded ? RewardedLoaded : InterstitialLoaded)?.Invoke(info);
        });
    }

    private void Show(string format, string unit, string placement)
    {
        var wasReady = _ready.Remove((format, unit));
        var info = Info(format, unit, placement, format == AdFormats.Rewarded ? 0.0125 : 0.0075);
        if (!wasReady || Showing is not null || Switches.Mode == AdNetworkMode.DisplayFail)
        {
            var error = !wasReady ? "AD_NOT_READY (-24)" : Showing is not null ? "AD_ALREADY_SHOWING (-23)" : "DISPLAY_FAILED (-4205)";
            After(0, () =>
            {
                Record("ad_display_failed", ("format", format), ("unit", unit), ("placement", placement), ("error", error));
                (format == AdFormats.Rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed)?.Invoke(unit, error, info);
            });
            return;
        }

        Showing = new ShowingAd(info);
        After(0, () =>
        {
            Record("ad_shown", ("format", format), ("unit", unit), ("placement", placement));
            if (format == AdFormats.Rewarded)
            {
                RewardedDisplayed?.Invoke(info);
            }

            PayRevenue(info);
        });
    }

    private void SetBannerVisible(string unit, bool visible)
    {
        if (Banner is not { } banner || banner.Unit != unit || banner.Visible == visible)
        {
            return;
        }

        banner.Visible = visible;
        Record(visible ? "banner_shown" : "banner_hidden", ("unit", unit));
        if (visible)
        {
            PayRevenue(Info(AdFormats.Banner, unit, "", 0.0004));
        }
    }

    private void PayRevenue(AdInfo info)
    {
        Record("revenue_paid", ("format", info.AdFormat), ("unit", info.AdUnitId), ("revenue", info.Revenue.ToString("R", CultureInfo.InvariantCulture)), ("currency", "USD"));
        RevenuePaid?.Invoke(info);
    }

    private AdInfo Info(string format, string unit, string placement, double revenue) =>
        new(NetworkName, unit, format, placement, $"desktop-creative-{++_creatives}", revenue);

    private void Record(string kind, params (string Key, string? Value)[] fields) =>
        _journal.Append(Source, kind, fields.ToDictionary(f => f.Key, f => f.Value));

    private static string Bool(bool value) => value ? "true" : "false";
}

/// <summary>A full-screen ad on screen and how long it has been there.</summary>
public sealed class ShowingAd(AdInfo info)
{
    public AdInfo Info { get; } = info;

    public double Elapsed { get; internal set; }

    /// <summary>Whether a rewarded ad has been watched to the end.</summary>
    public bool Rewarded { get; internal set; }

    public bool CanClose => Info.AdFormat == AdFormats.Rewarded || Elapsed >= DesktopAdNetwork.InterstitialClosableSeconds;

    /// <summary>Seconds until the reward (rewarded) or until it may be closed (interstitial); 0 once reached.</summary>
    public double SecondsLeft => Math.Max(0, (Info.AdFormat == AdFormats.Rewarded ? DesktopAdNetwork.RewardedSeconds : DesktopAdNetwork.InterstitialClosableSeconds) - Elapsed);
}

/// <summary>The banner strip: its unit, place and colour, and whether it is shown.</summary>
public sealed class BannerAd(string unit, bool atBottom, Color color)
{
    public string Unit { get; } = unit;

    public bool AtBottom { get; } = atBottom;

    public Color Color { get; } = color;

    public bool Visible { get; internal set; }
}
