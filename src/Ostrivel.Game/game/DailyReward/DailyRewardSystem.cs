using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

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
