using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.DailyReward;

/// <summary>
/// Offers the daily coins at start-up and on resume when the UTC day of the year differs from the
/// last collection's. Only the day of the year counts: the same day a year later offers nothing until
/// the next day.
/// </summary>
public sealed class DailyRewardSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    private readonly GameContext _game = contexts.game;

    public void Initialize() => TryCreateDailyReward();

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    protected override bool Filter(AppEntity entity) => !entity.isAppPaused && !_game.hasDailyReward;

    protected override void Execute(List<AppEntity> entities) => TryCreateDailyReward();

    public static bool IsNewDay(DateTime nowUtc, DateTime lastUtc) => nowUtc.DayOfYear != lastUtc.DayOfYear;

    private void TryCreateDailyReward()
    {
        if (_game.hasDailyReward || !_game.hasGameSavegame || !_game.hasDailyRewardConfig)
        {
            return;
        }

        var now = time.GetUtcNow().UtcDateTime;
        var last = _game.gameSavegame.Value.DailyRewardSavegame.LastCollectedDateUtc;
        GameLog.Debug($"Now: {now:O} / Last: {last:O}");
        GameLog.Debug($"Now: {now.DayOfYear} / Last: {last.DayOfYear}");
        if (IsNewDay(now, last))
        {
            _game.CreateEntity().AddDailyReward(_game.dailyRewardConfig.Value.DailyRewardCoins);
        }
    }
}
