using Ostrivel.Game.Services;

namespace Ostrivel.Game.Coins;

/// <summary>The balance: what is affordable, buying, collecting rewards, and its savegame mirror.</summary>
public sealed class CoinsFeature : Feature
{
    public CoinsFeature(Contexts contexts, GameServices services)
    {
        Add(new AffordableSystem(contexts));
        Add(new BuySystem(contexts));
        Add(new CoinCollectSystem(contexts));
        Add(new CoinsSavegameSystem(contexts));
    }
}
