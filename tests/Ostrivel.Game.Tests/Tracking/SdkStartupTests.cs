/*
 * Runs the start-up code of the ad, analytics, attribution and social SDKs and checks how each
 * follows the stored consent, when readiness flags are set and that the ad key stays out of log
 * and journal. The constructor creates the SDKs on one shared journal, and each test stores
 * consent data before it starts them. Nothing here waits for time or threads: InlineWork runs
 * background work on the spot, the dispatcher acts when RunQueuedActions is called, and the ad
 * network when Tick is called.
 */
using System.Text.Json.Nodes;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Facebook;
using Ostrivel.Game.Framework.Firebase;
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.SingularAttribution;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Attribution;
using Ostrivel.Services.Journal;
using Ostrivel.Services.Social;

namespace Ostrivel.Game.Tests.Tracking;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because GameLog is static
/// and shared.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SdkStartupTests : IDisposable
{
    /// <summary>
    /// KeyedContent puts this value into the service configuration, and the leak test searches
    /// every log line and journal entry for it.
    /// </summary>
    private const string SdkKey = "sk-live-7f3a9c0e5b";

    private readonly AdTestBed _bed = new();
    private readonly EventJournal _journal = new(null);
    private readonly Dispatcher _dispatcher = new();
    private readonly InlineWork _work = new();
    private readonly DesktopAdNetwork _network;
    private readonly AnalyticsSdk _analytics;
    private readonly AttributionSdk _attribution;
    private readonly SocialSdk _social;

    public SdkStartupTests()
    {
        // With no latency a single Tick(0) is enough to complete the start.
        _network = new DesktopAdNetwork(_journal, new AdNetworkSwitches(LatencySeconds: 0));
        _analytics = new AnalyticsSdk(_journal) { StartupDelay = TimeSpan.Zero };
        _attribution = new AttributionSdk(_journal);
        _social = new SocialSdk(_journal);
    }

    public void Dispose() => _bed.Dispose();

    private Contexts Contexts => _bed.Contexts;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_sdk_starts_and_follows_its_consent(bool granted)
    {
        // Every service gets the same answer, so one flag gives the expected value of each check
        // below.
        Contexts.app.SetConsentData(new ConsentData(DataProcessingServices.All.Select(s => new KeyValuePair<string, bool>(s, granted))));

        StartAll();

        Assert.True(_attribution.Started);
        // Limiting is the opposite of consent: granted true expects DataSharingLimited false and
        // TrackingOptedIn true.
        Assert.Equal(!granted, _attribution.DataSharingLimited);
        Assert.Equal(granted, _attribution.TrackingOptedIn);
        var consent = Assert.Single(_journal.Entries, e => e is { Source: DesktopAdNetwork.Source, Kind: "consent" });
        // The journal keeps these fields as lower-case text, and do_not_sell is the inverse of
        // user_consent.
        Assert.Equal((Text(granted), Text(!granted)), (consent.Fields["user_consent"], consent.Fields["do_not_sell"]));
        Assert.Equal(Text(granted), _analytics.UserProperty(FirebaseInit.AdPersonalizationProperty));
        Assert.Equal((granted, granted, granted), (_social.AdvertiserIdCollection, _social.AutoLogAppEvents, _social.AdvertiserTracking));
        Assert.Equal(1, _social.Activations);
        // The type check fails on null, so the options must have been set, and set to an empty
        // list.
        Assert.Empty(Assert.IsAssignableFrom<IReadOnlyList<string>>(_social.DataProcessingOptions));
        // The network reports that it is ready during a tick, so the flag can be checked only
        // after this.
        _network.Tick(0);
        Assert.True(Contexts.init.isMaxInit);
    }

    [Fact]
    public void A_missing_consent_key_counts_as_refused_and_is_reported_once()
    {
        // Only AppLovin has an entry, so the lookup for Singular finds no key and has to fall back
        // to refusal.
        Contexts.app.SetConsentData(new ConsentData([new(DataProcessingServices.AppLovin, true)]));

        new SingularInitSystem(Contexts, _attribution).Initialize();

        Assert.True(_attribution.DataSharingLimited);
        Assert.False(_attribution.TrackingOptedIn);
        Assert.Single(_bed.Log.Reports, "ConsentDataEntries does not contain key Singular");
    }

    [Fact]
    public void The_analytics_readiness_is_set_when_the_dispatcher_drains_not_on_the_worker()
    {
        Contexts.app.SetConsentData(new ConsentData());
        FirebaseInit.Init(Contexts.app, _analytics, _work, _dispatcher, consent: false);

        // The work has already run when Init returns, yet the flag is unset and one action is
        // queued. Setting the flag is therefore left to whoever drains the dispatcher.
        Assert.Equal("AnalyticsStartup", _work.Started);
        Assert.False(Contexts.app.isFirebaseInit);
        Assert.Equal(1, _dispatcher.Count);
        _dispatcher.RunQueuedActions();
        Assert.True(Contexts.app.isFirebaseInit);
    }

    [Fact]
    public void Missing_analytics_dependencies_leave_the_flag_unset()
    {
        var broken = new AnalyticsSdk(_journal) { StartupDelay = TimeSpan.Zero, Status = DependencyStatus.UnavailableMissing };
        FirebaseInit.Init(Contexts.app, broken, _work, _dispatcher, consent: true);
        // Draining first rules out that the flag is unset merely because its action is still
        // waiting.
        _dispatcher.RunQueuedActions();

        Assert.False(Contexts.app.isFirebaseInit);
        Assert.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", _bed.Log.Lines(GameLogLevel.Error));
    }

    [Fact]
    public void The_ad_sdk_key_never_reaches_the_log_or_the_journal()
    {
        var content = new KeyedContent(SdkKey);
        Contexts.app.SetConsentData(new ConsentData());
        new MaxInitSystem(Contexts, _network, new ConfigAssetLoader(content)).Initialize();
        var service = new MaxAdWrapper(_network, () => _bed.Tracker, _network.After);
        // The wrapper's configuration comes from the same keyed content as MaxInitSystem's, so
        // both ways the key can travel are covered.
        service.Initialize(_ => { }, _ => { }, _ => { }, _ => { }, AdTestBed.ServiceConfig(content));
        _network.Tick(0);
        // Logging the object itself brings the text of its ToString into the search.
        GameLog.Debug("service " + service);

        // This and the next check show that the key did arrive; without them the searches would
        // also pass if it had been lost on the way.
        Assert.True(service.HasSdkKey);
        Assert.Contains(_journal.Entries, e => e.Kind == "sdk_initialize" && e.Fields["key_given"] == "true");
        Assert.DoesNotContain(_journal.Entries, e => e.ToJson().Contains(SdkKey, StringComparison.Ordinal));
        Assert.DoesNotContain(Enum.GetValues<GameLogLevel>().SelectMany(_bed.Log.Lines).Concat(_bed.Log.Reports), l => l.Contains(SdkKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Firebase gets its consent as an argument, looked up here, while Singular, Max and
    /// FacebookInitializeSystem are given the contexts. The dispatcher is not drained, so a test
    /// that needs the analytics flag must do that itself.
    /// </summary>
    private void StartAll()
    {
        new SingularInitSystem(Contexts, _attribution).Initialize();
        new MaxInitSystem(Contexts, _network, new ConfigAssetLoader(ContentFolder.NextToBinaries())).Initialize();
        new FacebookAdSettingsInitSystem(_social).Initialize();
        FirebaseInit.Init(Contexts.app, _analytics, _work, _dispatcher, SingularInitSystem.ConsentOf(Contexts, DataProcessingServices.FirebaseAnalytics));
        new FacebookInitializeSystem(Contexts, _social).Initialize();
    }

    private static string Text(bool value) => value ? "true" : "false";

    private sealed class InlineWork : IBackgroundWork
    {
        public string? Started { get; private set; }

        /// <summary>
        /// The work is finished before this returns, and an exception from it reaches the caller.
        /// </summary>
        public void Start(string name, Action work)
        {
            Started = name;
            work();
        }
    }

    private sealed class KeyedContent(string key) : IContentSource
    {
        private readonly IContentSource _shipped = ContentFolder.NextToBinaries();

        public string? ReadText(string name)
        {
            var text = _shipped.ReadText(name);
            // Other files pass through unchanged, and a missing service configuration stays null.
            if (name != ConfigAssetLoader.FileOf("ServiceConfig") || text is null)
            {
                return text;
            }

            var node = JsonNode.Parse(text)!;
            // The setter adds the property or replaces it, so the shipped file need not contain a
            // key.
            node["MaxSDKKey"] = key;
            return node.ToJsonString();
        }
    }
}
