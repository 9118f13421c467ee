/*
 * Checks how ConsentFlow turns a consent service's answer or failure into a ConsentData map and an
 * optional tracking answer, both handed to a completion callback. Most scripted services answer
 * inside Start, so the callback has run by the time Start returns; the first-layer test holds the
 * dismissal back and ticks the flow meanwhile. Other tests cover the lookup rules of the map, the
 * start-up system in a run without a player, and the logging of the consent string. The
 * constructor points GameLog and Logger at one captured log, which the assertions read.
 */
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Support;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Shell;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// constructor replaces the static GameLog.Sink.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class ConsentFlowTests : IDisposable
{
    private readonly CapturedLog _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the sink that was in place
    /// before the test put in its own.
    /// </summary>
    private readonly ILogSink _previousSink = GameLog.Sink;

    public ConsentFlowTests()
    {
        GameLog.Sink = _log;
        Logger.Install(_log);
    }

    public void Dispose() => GameLog.Sink = _previousSink;

    /// <summary>
    /// Each row gives the permission answer, whether the IDFA trackers keep the consent they were
    /// granted, and the tracking value expected. Authorized is the single row that yields true.
    /// </summary>
    [Theory]
    [InlineData(TrackingAuthorizationStatus.Authorized, true, true)]
    [InlineData(TrackingAuthorizationStatus.Denied, false, false)]
    [InlineData(TrackingAuthorizationStatus.NotDetermined, false, false)]
    [InlineData(TrackingAuthorizationStatus.Restricted, false, false)]
    [InlineData((TrackingAuthorizationStatus)7, false, false)] // an answer the prompt never gives does not hold start-up
    public void On_the_phone_platform_tracking_consent_follows_the_permission(TrackingAuthorizationStatus answer, bool trackersKeepConsent, bool attConsent)
    {
        // Every service, "Other" included, starts out granted, so a false in the result can come
        // only from the tracking answer.
        var service = ScriptedConsentService.Answering([.. DataProcessingServices.All.Select(s => (s, true)), ("Other", true)]);
        service.TrackingAnswer = (int)answer;
        (ConsentData Data, bool? Att)? settled = null;

        new ConsentFlow(service, isIPhonePlayer: true, (data, att) => settled = (data, att)).Start();

        // Fails here if Start returned without calling back, which is how an unhandled answer
        // would show.
        var (map, tracking) = Assert.NotNull(settled);
        Assert.Equal(attConsent, tracking);
        foreach (var (name, value) in map.ToList())
        {
            // With Denied, for example, the names in IDFATrackers end as false and the rest stay
            // true; with Authorized nothing changes.
            Assert.Equal(DataProcessingServices.IDFATrackers.Contains(name) ? trackersKeepConsent : true, value);
        }
    }

    [Fact]
    public void A_service_named_twice_keeps_its_refusal_and_start_up_goes_on()
    {
        var service = ScriptedConsentService.Answering(("AppLovin", true), ("Singular", true), ("AppLovin", false), ("Singular", true));
        ConsentData? settled = null;

        new ConsentFlow(service, isIPhonePlayer: false, (data, _) => settled = data).Start();

        // A refusal wins over a grant: AppLovin is true and then false, so it ends false, while
        // Singular is granted twice and stays true. Each name is kept once, in the order of its
        // first appearance.
        Assert.Equal([("AppLovin", false), ("Singular", true)], Assert.IsType<ConsentData>(settled).ToList());
        Assert.Contains(_log.Lines(GameLogLevel.Warning), l => l.Contains("AppLovin is listed more than once", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_layer_waits_for_the_player_without_a_time_limit()
    {
        // The service reports ready at once but asks for consent to be collected, so the flow has
        // to show the first layer instead of settling.
        var service = new ScriptedConsentService((ready, _) => ready(new ConsentReadyStatus(true, [new ServiceConsent("AppLovin", false)])));
        ConsentData? settled = null;
        var flow = new ConsentFlow(service, isIPhonePlayer: false, (data, _) => settled = data);

        flow.Start();
        // Ten times the start limit passes in one tick. The limit covers the service's start,
        // which was over when ready was called, so the flow must neither settle nor log an error.
        flow.Tick(ConsentFlow.InitializeTimeoutSeconds * 10);
        Assert.Null(settled);
        Assert.Equal([ConsentLayer.First], service.LayersShown);

        // The player's answer settles the flow, and its true replaces the false that came with the
        // ready status.
        service.PendingDismiss!(new ConsentUserResponse([new ServiceConsent("AppLovin", true)]));
        Assert.True(Assert.IsType<ConsentData>(settled).ContainsAndTrue("AppLovin"));
        Assert.Empty(_log.Reports);
    }

    [Fact]
    public void A_first_layer_that_cannot_be_shown_becomes_five_refusals()
    {
        var service = new ScriptedConsentService((ready, _) => ready(new ConsentReadyStatus(true, [new ServiceConsent("AppLovin", false)])))
        {
            FirstLayerFails = true,
        };
        ConsentData? settled = null;

        new ConsentFlow(service, isIPhonePlayer: false, (data, _) => settled = data).Start();

        Assert.Equal(DataProcessingServices.All.Select(s => (s, false)), Assert.IsType<ConsentData>(settled).ToList());
        // A layer that fails to open is reported under the same prefix as a failed start and ends
        // in the same refusals.
        Assert.Equal(["[Usercentrics Init Error]: no window for the consent layer"], _log.Reports);
    }

    [Fact]
    public void A_service_the_map_does_not_hold_counts_as_refused_and_is_reported_each_time()
    {
        var data = ConsentFlow.RefuseAll();

        // The same lookup is made twice because the second miss must be reported as well, not only
        // the first.
        Assert.False(data.ContainsAndTrue("Unknown"));
        Assert.False(data.ContainsAndTrue("Unknown"));
        Assert.Equal(["ConsentDataEntries does not contain key Unknown", "ConsentDataEntries does not contain key Unknown"], _log.Reports);
        // RefuseAll has already put AppLovin in the map, and Add refuses a name that is present
        // instead of overwriting its value.
        Assert.Throws<ArgumentException>(() => data.Add(DataProcessingServices.AppLovin, true));
    }

    [Theory]
    [InlineData(true, true)] // no stored answer: every service accepted, nobody asked
    [InlineData(false, false)] // a stored answer is used as it is
    public void A_run_without_a_player_accepts_all_only_when_nothing_is_stored(bool mustAsk, bool expected)
    {
        // Every service comes in as refused. The true expected in the first row therefore shows
        // that the values were replaced by an acceptance, and the false in the second that they
        // were kept.
        var service = new ScriptedConsentService((ready, _) => ready(new ConsentReadyStatus(mustAsk, [.. DataProcessingServices.All.Select(s => new ServiceConsent(s, false))])));
        var contexts = new Contexts();
        var services = GameServices.ForTests(consent: service, editorConsent: true);

        new GDPRInitializeSystem(contexts, services).Initialize();

        Assert.True(contexts.init.isGDPRComplete);
        Assert.Empty(service.LayersShown);
        // Null differs from false: no tracking permission was asked for, so no answer is recorded.
        Assert.Null(contexts.app.attConsent.Value);
        Assert.All(contexts.app.consentData.Value.ToList(), entry => Assert.Equal(expected, entry.Item2));
    }

    [Fact]
    public void The_consent_string_is_logged_with_its_prefix()
    {
        TCFHelper.LogTCF(new TcfService());
        Assert.Contains("[USERCENTRICS] TCF string: AppLovin=1", _log.Lines(GameLogLevel.Debug));
    }

    /// <summary>
    /// Stub for LogTCF with a fixed consent string. Its layer methods do nothing, so a caller
    /// waiting for a dismissal would wait forever.
    /// </summary>
    private sealed class TcfService : IConsentService
    {
        public bool IsInitialized => true;

        public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError) => onReady(new ConsentReadyStatus(false, []));

        public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss)
        {
        }

        public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss)
        {
        }

        public void RequestTrackingAuthorization(Action<int> onAnswer) => onAnswer(0);

        public TcfData GetTcfData() => new("AppLovin=1");
    }

    [Fact]
    public void An_empty_map_is_not_all_consented()
    {
        // An all-of test over no entries would come out true, so the empty map needs a rule of its
        // own.
        Assert.False(new ConsentData().AreAllConsentsTrue());
        Assert.True(ConsentFlow.AcceptAll().AreAllConsentsTrue());
    }
}
