using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.Session;

/// <summary>
/// Whether the player is still within the configured time after the first start of the game. Checked at
/// start from the session start and on every resume from the clock; once over it stays over for the run.
/// </summary>
public sealed class FirstSessionSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => contexts.app.isFirstSession = FirstSessionEnd() > contexts.app.sessionStartDate.Value;

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    protected override bool Filter(AppEntity entity) => contexts.app.isFirstSession;

    protected override void Execute(List<AppEntity> entities) =>
        contexts.app.isFirstSession = FirstSessionEnd() > time.GetUtcNow().UtcDateTime;

    private DateTime FirstSessionEnd() =>
        contexts.game.gameSavegame.Value.SessionSavegame.FirstOpenUtc.AddSecondsSaturated(contexts.game.sessionConfig.Value.FirstSessionTriggerCooldown);
}
