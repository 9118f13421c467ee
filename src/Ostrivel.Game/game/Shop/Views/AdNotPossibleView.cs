/*
 * Fills the pop-up with one of two pairs of title and description, chosen from the failure reason
 * on its entity when it is linked. Pressing the button marks that entity as destroyed, and
 * OnDestroyed then drops the click listener.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.Shop;

/// <summary>The pop-up that explains why a rewarded ad could not be shown; its button dismisses it.</summary>
public sealed class AdNotPossibleView : TovarnView
{
    public const string TemplateName = "AdNotPossibleView";

    public IconButton AcceptButton { get; set; } = null!;

    public StyledLabel Title { get; set; } = null!;

    public StyledLabel Description { get; set; } = null!;

    public string NoInternetTitle { get; set; } = "No Internet";

    public string NoInternetDescription { get; set; } = "An internet connection is required to watch an Ad";

    public string NoAdsTitle { get; set; } = "Oops..";

    public string NoAdsDescription { get; set; } = "Something went wrong. We are sorry, please try again later";

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        AcceptButton.AddClickListener(Close);
        // An entity without a reason is treated like NoInternet, so only NoAdsAvailable gives the
        // other pair. The reason is read once, here; one added or changed later does not alter the
        // text.
        var noInternet = !e.hasAdFailedReason || e.adFailedReason.Value == AdFailedReason.NoInternet;
        Title.Value = noInternet ? NoInternetTitle : NoAdsTitle;
        Description.Value = noInternet ? NoInternetDescription : NoAdsDescription;
        Node.SetAsLastSibling();
    }

    public override void OnDestroyed(GameEntity e)
    {
        AcceptButton.RemoveAllListeners();
        base.OnDestroyed(e);
    }

    private void Close() => _linkedEntity.isDestroyed = true;
}
