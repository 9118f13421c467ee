/*
 * Starts the whole game shell on the desktop ad network and follows a rewarded ad from the request
 * through the overlay to the journal. Time passes only in the frames the test runs.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Tests.Ads;

[Collection(ShellCollection.Name)]
public sealed class AdStartupFrameTests
{
    [Fact]
    public void With_the_desktop_network_the_game_tree_starts_on_ad_readiness_and_a_rewarded_ad_plays_in_the_window()
    {
        using var shell = new ShellHost(ads: null, useDesktopAds: true);
        shell.Dialog.AnswerAll(true);

        var frames = shell.RunUntil(() => shell.Contexts.app.isAppSystemsInitialized);
        // A start within five frames and without the timeout message shows that ad readiness let
        // the game in, not the timeout.
        Assert.InRange(frames, 1, 5);
        Assert.DoesNotContain(AppSystemsInitializeTimeOutSystem.TimeoutMessage, shell.Lines(LogLevel.Error));
        shell.RunUntil(() => shell.Contexts.game.isRewardedAdsReady && shell.Contexts.game.isShowBanner);
        var screen = shell.Entry.AdScreen!;
        Assert.True(screen.BannerStrip.ActiveSelf);

        var requester = shell.Contexts.game.CreateEntity();
        requester.AddAdPlacement(AdPlacements.FreeCoins);
        requester.isRewardedVideoPlaying = true;
        shell.Host.RunFrames(2);
        Assert.NotNull(screen.Overlay);
        // Runs just past the reward time, so that closing the ad counts as an impression and not
        // as a cancel.
        shell.Host.RunFor(DesktopAdNetwork.RewardedSeconds + 0.2);
        shell.Entry.Services!.AdNetwork.Close();
        // One more frame lets the screen take the overlay down after the close.
        shell.Host.RunFrame();

        Assert.Null(screen.Overlay);
        Assert.False(requester.isRewardedVideoPlaying);
        Assert.Contains(shell.Journal.Entries, e => e is { Source: DesktopAdNetwork.Source, Kind: "ad_shown" } && e.Fields["placement"] == AdPlacements.FreeCoins);
        Assert.Contains(shell.Journal.Entries, e => e is { Source: "attribution", Kind: "event" } && e.Fields["name"] == "rewarded_impression");
    }
}
