/*
 * Opens a window for trying out ads by hand. Run takes out the show option and hands the other
 * arguments, with an AdsDemoEntry, to GameCommand.RunWindow. OnStart loads the service
 * configuration, initialises the network and then the wrapper around it, and builds the screen.
 * The buttons and the automatic opening in OnUpdate share the same two Watch methods, whose
 * answers reach the status label through Say.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Journal;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>ads-demo [--show rewarded|interstitial] [--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;]</c>:
/// the desktop ad network through the game's ad service: the banner at its configured place, buttons
/// for a rewarded ad and an interstitial, and the last answer. <c>--show</c> opens one at once, for
/// screenshots. The <c>OSTRIVEL_ADS</c> and <c>OSTRIVEL_ADS_LATENCY</c> switches apply.
/// </summary>
public static class AdsDemoCommand
{
    public static int Run(string[] args)
    {
        string? show = null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--show" && i + 1 < args.Length)
            {
                // Advancing i here consumes the value as well. A trailing --show without a value
                // fails the condition above and is passed on with the other arguments.
                show = args[++i];
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        // Null passes this check and means that no ad opens by itself. A wrong value ends with
        // exit code 2 before a window is opened.
        if (show is not (null or "rewarded" or "interstitial"))
        {
            Console.Error.WriteLine($"ostrivel ads-demo: --show takes rewarded or interstitial, not '{show}'");
            return 2;
        }

        return GameCommand.RunWindow([.. rest], new AdsDemoEntry(show), "Ostrivel ads demo");
    }
}

internal sealed class AdsDemoEntry(string? show) : IGameEntry
{
    private IServiceConfig _config = null!;
    private DesktopAdNetwork _network = null!;
    private MaxAdWrapper _ads = null!;
    private Text _status = null!;
    private bool _shown;

    public void OnStart(EngineContext engine)
    {
        GameLog.Sink = new EngineLogSink(engine.Log);
        MainScene.Build(engine, Color.FromBytes(34, 38, 54));
        // The configuration must be there before the network and the wrapper, which both take
        // values from it; a null result from the loader stops the demo here.
        var config = _config = new ConfigAssetLoader(new ContentFolder(engine.Content)).Load<ScriptableServiceConfig>("ServiceConfig", ServiceConfigRules.Check)
            ?? throw new ConfigNotFoundException("ServiceConfig");
        _network = new DesktopAdNetwork(new EventJournal(engine.DataFolder), AdNetworkSwitches.FromEnvironment());
        AdScreenView.Attach(engine, _network);
        _network.Initialize(config.MaxSDKKey);
        _ads = new MaxAdWrapper(_network, () => null, _network.After);
        _ads.Initialize(_ => { }, ready => Say(ready ? "A rewarded ad is ready." : "No rewarded ad ready yet."), _ => { }, _ => { }, config);
        _ads.ShowBanner();

        var canvas = Widgets.Canvas(engine, "AdsDemo", 10);
        Widgets.Label(canvas, "Title", "Ads on the desktop", 72f, WidgetColors.Text).Rect
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(1000f, 110f), new Vector2(0.5f, 1f));
        _status = Widgets.Label(canvas, "Status", "", 44f, WidgetColors.MutedText);
        _status.WordWrap = true;
        _status.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(960f, 160f));
        Widgets.Button(canvas, "Rewarded", "Rewarded ad", WidgetColors.Accent, WatchRewarded)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(600f, 150f));
        Widgets.Button(canvas, "Interstitial", "Interstitial", WidgetColors.Neutral, WatchInterstitial)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(600f, 150f));
        Say("Loading ads ...");
    }

    public void OnUpdate()
    {
        // Readiness is polled on each update because the ad may still be loading when OnStart
        // returns. Once _shown is set, the automatic ad is not opened again, while the buttons
        // keep working.
        if (_shown || show is null)
        {
            return;
        }

        if (show == "rewarded" && _network.IsRewardedReady(ServiceUnit(AdFormats.Rewarded)))
        {
            _shown = true;
            WatchRewarded();
        }
        else if (show == "interstitial" && _network.IsInterstitialReady(ServiceUnit(AdFormats.Interstitial)))
        {
            _shown = true;
            WatchInterstitial();
        }
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit() => _ads.Dispose();

    /// <summary>
    /// Anything but the rewarded format gets the interstitial unit, so a further format would need
    /// its own case here.
    /// </summary>
    private string ServiceUnit(string format) => format == AdFormats.Rewarded ? _config.iOSAdUnitRewarded : _config.iOSAdUnitInterstitial;

    private void WatchRewarded() => _ads.WatchRewardedAd(AdPlacements.FreeCoins, result => Say($"Rewarded ad: {result}"));

    private void WatchInterstitial() => _ads.WatchInterstitialAd(success => Say($"Interstitial shown: {success}"));

    private void Say(string text)
    {
        // The wrapper receives its callbacks in OnStart before the label is created, so _status
        // can still be null despite its declared type; a message that comes that early is dropped.
        if (_status is not null)
        {
            _status.Value = text;
        }
    }
}
