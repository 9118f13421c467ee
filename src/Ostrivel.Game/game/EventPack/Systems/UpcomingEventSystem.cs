/*
 * Creates the entity of an announced event, on initialization or through the static method, when
 * the time provider has an announcement to offer.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.EventPack;

/// <summary>Announces the coming event on UTC Tuesday and Wednesday, with a countdown to its start.</summary>
public sealed class UpcomingEventSystem(Contexts contexts, TimeProvider time) : IInitializeSystem
{
    public void Initialize() => TryStartUpcomingTimer(contexts, time);

    public static void TryStartUpcomingTimer(Contexts contexts, TimeProvider time)
    {
        var game = contexts.game;
        // A repeated call adds no second entity: an event already running or announced ends the
        // method here.
        if (game.isActiveEvent || game.isUpcomingEvent)
        {
            return;
        }

        var data = time.TryGetNextEventAnnouncementTime();
        if (data is null)
        {
            return;
        }

        var entity = game.CreateEntity();
        entity.isUpcomingEvent = true;
        entity.AddEventID(data.EventID);
        // This date ends the announcement, not the event itself.
        entity.AddEndDate(data.EndTime);
        entity.isShowRemainingSeconds = true;
        GameLog.Debug("Announcement End date: " + data.EndTime.ToString("O"));
    }
}
