/*
 * Exercises the shop, the pop-up for a failed ad, and the screen blur through one MetaFrames
 * fixture that starts with 100 coins. Each test changes entity state or taps a button, calls
 * _meta.Run so that systems and views can react, then reads balances, open screens or blur
 * holders. The outcome of an ad is not awaited: the tests write it onto the shop's free-coins
 * offer themselves. xUnit builds a new instance per test case, so no balance or open screen
 * carries over in _meta, and Dispose releases the fixture.
 */
using Ostrivel.Game.Blur;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Shop;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Meta;

[Collection(ViewCollection.Name)]
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// The expected balances below build on this start: one paid ad gives 100 + 75 = 175, two give
    /// 250.
    /// </summary>
    private readonly MetaFrames _meta = new(coins: 100);

    public void Dispose() => _meta.Dispose();

    private GameContext Game => _meta.Game;

    private ShopView OpenShop()
    {
        Game.OpenShop();
        _meta.Run();
        // The shop entity exists only once the shop has been opened, and its view is fetched after
        // a run, so this order matters.
        return _meta.View<ShopView>(Game.shopEntity!);
    }

    [Theory]
    [InlineData(RewardedResult.Success, 175, false)]
    [InlineData(RewardedResult.AdCancelled, 175, false)]
    [InlineData(RewardedResult.DisplayFailed, 100, true)]
    [InlineData(RewardedResult.CantLoadAd, 100, true)]
    [InlineData(RewardedResult.FrameworkNotInitialized, 100, true)]
    public void An_ad_that_showed_pays_the_free_coins_and_one_that_never_showed_says_why(RewardedResult result, int balance, bool popup)
    {
        var shop = OpenShop();
        _meta.Tap(shop.FreeCoinsView.RewardedButton);
        Assert.Equal(AdPlacements.FreeCoins, shop.FreeCoinsOffer.adPlacement.Value);
        Assert.True(shop.FreeCoinsOffer.isRewardedVideoPlaying);

        // The test plays the part of the ad ending: the playing flag is dropped first, then the
        // result is set, and the following run lets it be handled.
        shop.FreeCoinsOffer.isRewardedVideoPlaying = false;
        shop.FreeCoinsOffer.ReplaceRewardedAdResult(result);
        _meta.Run(1.0);

        Assert.Equal(balance, Game.coins.Value);
        Assert.Equal(popup, _meta.Screens(AdNotPossibleView.TemplateName).Any());
        Assert.Equal(75, shop.FreeCoinsOffer.coinReward.Value);
    }

    [Fact]
    public void Every_watched_ad_pays_again_with_particles()
    {
        var shop = OpenShop();
        var particles = 0;
        // Subscribed before the first result is set, so that neither of the two payouts is missed
        // by the counter.
        Game.GetGroup(GameMatcher.PlayRewardParticles).OnEntityAdded += (_, _, _, _) => particles++;
        for (var i = 0; i < 2; i++)
        {
            // The second pass replaces Success with Success. An equal value must still count as a
            // new ad, giving 100 + 2 * 75 = 250.
            shop.FreeCoinsOffer.ReplaceRewardedAdResult(RewardedResult.Success);
            _meta.Run(1.0);
        }

        Assert.Equal(250, Game.coins.Value);
        Assert.Equal(2, particles);
        Assert.Equal(250, _meta.Savegame.CoinSavegame.Coins);
    }

    [Theory]
    [InlineData(false, "No Internet", "An internet connection is required to watch an Ad")]
    [InlineData(true, "Oops..", "Something went wrong. We are sorry, please try again later")]
    public void The_pop_up_says_why_no_ad_could_be_shown_and_goes_with_its_button(bool online, string title, string description)
    {
        Game.isConnectedToInternet = online;
        var shop = OpenShop();
        shop.FreeCoinsOffer.ReplaceRewardedAdResult(RewardedResult.CantLoadAd);
        _meta.Run();

        var popup = _meta.Screens(AdNotPossibleView.TemplateName).Single();
        var view = _meta.View<AdNotPossibleView>(popup);
        // The ad result is CantLoadAd in both cases; only the connection flag, set before the shop
        // opens, decides the reason and so the texts.
        Assert.Equal(online ? AdFailedReason.NoAdsAvailable : AdFailedReason.NoInternet, popup.adFailedReason.Value);
        Assert.Equal(title, view.Title.Value);
        Assert.Equal(description, view.Description.Value);

        _meta.Tap(view.AcceptButton);
        _meta.Run();
        Assert.Empty(_meta.Screens(AdNotPossibleView.TemplateName));
    }

    [Fact]
    public void Opening_twice_leaves_one_shop_and_back_slides_it_out_and_lifts_the_blur()
    {
        var shop = OpenShop();
        Game.OpenShop();
        _meta.Run();
        Assert.Single(_meta.Screens(ShopExtensions.ShopViewName));
        var blur = ScreenBlur.Of(Game)!;
        Assert.Equal(1, blur.Holders);

        _meta.Tap(shop.BackButton);
        // The tap clears isOpen at once, but the blur is still held and is only let go during the
        // half second run for the slide-out.
        Assert.False(Game.shopEntity!.isOpen);
        Assert.True(blur.IsBlurred);
        _meta.Run(0.5);
        Assert.False(blur.IsBlurred);
        Assert.False(shop.Node.ActiveSelf);

        Game.OpenShop();
        _meta.Run();
        Assert.True(blur.IsBlurred);
        // The view fetched before closing is active again, so reopening reuses the same node
        // instead of building a second shop.
        Assert.True(shop.Node.ActiveSelf);
        Assert.Empty(_meta.Frames.Log.Errors);
    }

    [Fact]
    public void Closing_one_screen_keeps_the_blur_while_another_is_open()
    {
        OpenShop();
        Game.CreateEntity().AddDailyReward(50);
        var daily = DailyRewardButtonView.OpenScreen(Game);
        _meta.Run();
        var blur = ScreenBlur.Of(Game)!;
        Assert.Equal(2, blur.Holders);

        // The close button sits on a child of the screen's node; includeInactive lets the search
        // find it even under a node that is switched off.
        var close = daily.tovarnView.Value.Node.GetComponentInChildren<FullScreenOpenCloseView>(includeInactive: true)!;
        _meta.Tap(close.CloseButton);
        _meta.Run(0.5);
        Assert.False(daily.isOpen);
        // The blur counts its holders: shop and daily reward make 2, closing one leaves 1, and
        // only 0 means nobody needs it.
        Assert.Equal(1, blur.Holders);

        Game.shopEntity!.isOpen = false;
        _meta.Run(0.5);
        Assert.Equal(0, blur.Holders);
    }
}
