using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.EventPack;

/// <summary>Starts the week's event: at start-up, when the announcement's countdown ends, and on resume.</summary>
public sealed class EventStartSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => TryStartEvent(contexts, time);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    // Replacing a timer also raises its removal; only an announcement whose timer is really gone has ended.
    protected override bool Filter(GameEntity entity) => entity.isUpcomingEvent && !entity.hasTimer && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        var announced = entities[0];
        var eventId = announced.hasEventID ? announced.eventID.Value : (int?)null;
        announced.isUpcomingEvent = false;
        announced.isDestroyed = true;

        // A frame timer may run out a hair before the clock reaches the announced start.
        TryStartEvent(contexts, time, eventId is { } id ? EventExtensions.StartOf(id) : null);
    }

    /// <summary>Starts or restores the event running now; <paramref name="notBefore"/> is a lower bound on now.</summary>
    public static void TryStartEvent(Contexts contexts, TimeProvider time, DateTime? notBefore = null)
    {
        var now = time.GetUtcNow().UtcDateTime;
        if (notBefore is { } bound && bound > now)
        {
            now = bound;
        }

        var data = EventExtensions.TryGetCurrentEventData(now);
        var game = contexts.game;
        if (data is null || !game.hasGameSavegame)
        {
            return;
        }

        var savegame = game.gameSavegame.Value;
        if (savegame.EventSavegame is null || savegame.EventSavegame.EventID != data.EventID)
        {
            savegame.EventSavegame = EventSavegame.Started(data.EventID);
        }

        var running = game.activeEventEntity;
        if (running is not null)
        {
            if (running.hasEventID && running.eventID.Value == data.EventID)
            {
                // Already running: a resume or a second try in the same week changes nothing.
                return;
            }

            running.isActiveEvent = false;
            running.isDestroyed = true;
        }

        var record = savegame.EventSavegame;
        if (record.CollectedReward)
        {
            GameLog.Debug("Event already completed");
            return;
        }

        var entity = game.CreateEntity();
        entity.isActiveEvent = true;
        entity.AddEventID(data.EventID);
        entity.AddEndDate(data.EndTime);
        entity.isShowRemainingSeconds = true;
        entity.AddHighestCompletedEventLevel(record.HighestCompletedLevel);
    }
}
