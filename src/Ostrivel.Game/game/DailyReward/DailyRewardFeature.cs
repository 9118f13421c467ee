using Ostrivel.Game.Services;

namespace Ostrivel.Game.DailyReward;

/// <summary>The daily coins: the offer on a new UTC day, doubling by an ad, and collecting.</summary>
public sealed class DailyRewardFeature : Feature
{
    public DailyRewardFeature(Contexts contexts, GameServices services)
    {
        if (services.Engine is { } engine)
        {
            DailyRewardTemplates.Register(engine.Templates);
        }

        Add(new DailyRewardSystem(contexts, services.Time));
        Add(new DailyRewardRewardedSystem(contexts));
        // DailyRewardCollectSystem ends Collect on its offer, which no other collector takes (the offer carries no CoinReward).
        Add(new DailyRewardCollectSystem(contexts, services.Time));
    }
}
