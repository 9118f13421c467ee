/*
 * Tests the debug switches that reach into services. The ad test runs the ad feature over a
 * desktop network and flips the switches between frames, because a switch changes state that the
 * feature acts on in its next Execute. The consent test saves an answer to a temporary folder,
 * resets it through the app group and starts new consent services on the same store to see whether
 * they would ask.
 */
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;

namespace Ostrivel.Game.Tests.Cheats;

/// <summary>The debug switches that act on services: the ad service and its banner, and the stored consent.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class DebugServiceSwitchTests : IDisposable
{
    private readonly AdTestBed _bed = new();
    private readonly string _data = Directory.CreateTempSubdirectory("ostrivel-debug-").FullName;

    public void Dispose()
    {
        _bed.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_banner_survives_the_debug_ad_service_and_its_switch_shows_the_banner_flag()
    {
        var network = new DesktopAdNetwork(new EventJournal(null));
        // The wrapper is passed as a factory over one network, so the test can watch that
        // network's banner while ad services are exchanged.
        var services = GameServices.ForTests(ads: () => new MaxAdWrapper(network, () => _bed.Tracker, (_, _) => { }));
        var feature = new Feature();
        feature.Add(new AdFeature(_bed.Contexts, services));
        feature.Initialize();
        feature.Execute();
        var game = _bed.Contexts.game;
        game.isShowBanner = true;
        feature.Execute();
        var ads = new AdCheatContainer(_bed.Contexts, services);
        Assert.True(network.Banner!.Visible);
        Assert.True(ads.ToggleBanner);

        // The debug service takes over and the network's banner is hidden, but isShowBanner stays
        // true. That is why the banner comes back after the switch is turned off.
        ads.UseDebugAdService = true;
        feature.Execute();
        Assert.False(network.Banner!.Visible);

        ads.UseDebugAdService = false;
        feature.Execute();
        Assert.True(network.Banner!.Visible);

        game.isShowBanner = false;
        feature.Execute();
        // The switch has no state of its own: reading it returns isShowBanner, and setting it
        // writes that flag.
        Assert.False(ads.ToggleBanner);
        ads.ToggleBanner = true;
        feature.Execute();
        Assert.True(network.Banner!.Visible);
        Assert.True(game.isShowBanner);
    }

    [Fact]
    public void Reset_consent_forgets_the_stored_answer_so_the_next_start_asks_again()
    {
        var store = new ConsentStore(_data);
        // Accepts all services, so the first start has a complete answer and need not ask.
        store.Save([.. DataProcessingServices.All.Select(s => new ServiceConsent(s, true))]);
        Assert.False(Start(store).ShouldCollectConsent);
        // Uses the same store as the starts before and after, so the reset acts on the file they
        // read.
        var services = GameServices.ForTests(consent: new DesktopConsentService(store, DataProcessingServices.All, new NoDialog()));

        new AppCheatContainer(_bed.Contexts, services).ResetGDPR();

        Assert.False(File.Exists(store.FilePath));
        Assert.True(Start(store).ShouldCollectConsent);
        Assert.Empty(_bed.Log.Lines(Framework.Logging.GameLogLevel.Error));
    }

    /// <summary>
    /// Plays a program start with a new service on the store. The status is read straight after
    /// Initialize, so this relies on the callback having run by then; an error fails the test.
    /// </summary>
    private static ConsentReadyStatus Start(ConsentStore store)
    {
        ConsentReadyStatus? status = null;
        new DesktopConsentService(store, DataProcessingServices.All, new NoDialog()).Initialize(s => status = s, e => Assert.Fail(e));
        return status!;
    }

    /// <summary>
    /// Fails if shown: starting and resetting should report that consent is needed without opening
    /// the dialog themselves.
    /// </summary>
    private sealed class NoDialog : IConsentDialog
    {
        public void Show(ConsentDialogRequest request) => Assert.Fail("no dialog expected");
    }
}
