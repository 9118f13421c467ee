using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Shop;

namespace Ostrivel.Game.DailyReward;

/// <summary>
/// Offers the daily coins at start-up and on resume when the UTC date differs from the last
/// collection's. The whole date counts, so the same day of the year a year later offers again.
/// </summary>
public sealed class DailyRewardSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    private readonly GameContext _game = contexts.game;

    public void Initialize() => TryCreateDailyReward();

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    protected override bool Filter(AppEntity entity) => !entity.isAppPaused && !_game.hasDailyReward;

    protected override void Execute(List<AppEntity> entities) => TryCreateDailyReward();

    public static bool IsNewDay(DateTime nowUtc, DateTime lastUtc) => nowUtc.Date != lastUtc.Date;

    private void TryCreateDailyReward()
    {
        if (_game.hasDailyReward || !_game.hasGameSavegame || !_game.hasDailyRewardConfig)
        {
            return;
        }

        var now = time.GetUtcNow().UtcDateTime;
        var last = _game.gameSavegame.Value.DailyRewardSavegame.LastCollectedDateUtc;
        GameLog.Debug($"Now: {now:O} / Last: {last:O}");
        if (IsNewDay(now, last))
        {
            _game.CreateEntity().AddDailyReward(_game.dailyRewardConfig.Value.DailyRewardCoins);
        }
    }
}

/// <summary>Doubles the offer after a watched ad; an ad that could not be shown leaves it and says why.</summary>
public sealed class DailyRewardRewardedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.RewardedAdResult);

    protected override bool Filter(GameEntity entity) => entity.hasRewardedAdResult && entity.hasDailyReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var offer in entities)
        {
            var result = offer.rewardedAdResult.Value;
            if (RewardedOutcome.Pays(result))
            {
                offer.ReplaceDailyReward(offer.dailyReward.Value * 2);
                offer.isCollect = true;
            }
            else if (RewardedOutcome.ShowsFailure(result))
            {
                RewardedOutcome.OpenAdNotPossible(contexts.game);
            }
        }
    }
}

/// <summary>Pays the collected offer as one reward with particles, records the moment and ends the offer.</summary>
public sealed class DailyRewardCollectSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity) => entity.isCollect && entity.hasDailyReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var offer in entities)
        {
            // The offer itself must not reach the coin collector: it carries no CoinReward, and the
            // payment goes through a reward entity of its own.
            offer.isCollect = false;
            offer.isDestroyed = true;
            var amount = offer.dailyReward.Value;
            contexts.game.gameSavegame.Value.DailyRewardSavegame.LastCollectedDateUtc = time.GetUtcNow().UtcDateTime;
            var reward = contexts.game.CreateEntity();
            reward.AddCoinReward(amount);
            reward.isReward = true;
            reward.isCollect = true;
        }

        contexts.app.isSavegameWrite = true;
    }
}
