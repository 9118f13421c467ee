using Ostrivel.Game.Services;

namespace Ostrivel.Game.Coins;

/// <summary>The balance: what is affordable, buying, collecting rewards, and its savegame mirror.</summary>
public sealed class CoinsFeature : Feature
{
    public CoinsFeature(Contexts contexts, GameServices services)
    {
        Add(new AffordableSystem(contexts));
        Add(new BuySystem(contexts));
        // CoinCollectSystem ends Collect on coin rewards only; the daily offer and the event reward carry no CoinReward and are ended by their own features.
        Add(new CoinCollectSystem(contexts));
        Add(new CoinsSavegameSystem(contexts));
    }
}
