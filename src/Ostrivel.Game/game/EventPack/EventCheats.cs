using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// The event's debug options, for the debug panel's "Event" category: forget the event, forget the
/// badges, grant every badge, and finish the running event's pack.
/// </summary>
public static class EventCheats
{
    public static void ResetEvent(GameContext game)
    {
        if (game.hasGameSavegame)
        {
            game.gameSavegame.Value.EventSavegame = null;
        }
    }

    public static void ResetBadges(GameContext game)
    {
        if (game.hasGameSavegame)
        {
            game.gameSavegame.Value.EventCompletionSavegame = new EventCompletionSavegame();
        }
    }

    public static void UnlockAllBadges(GameContext game, Random random) =>
        game.ReplaceUnlockedBadges(Enumerable.Range(0, game.GetBadgeCount()).Select(i => new BadgeData(i, random.Next(0, 3))).ToList());

    /// <summary>Marks the running event's last level done, whatever the pack's length; the saved record follows, so the next win offers the reward.</summary>
    public static void FinishEvent(GameContext game, LevelStore levels)
    {
        if (game.activeEventEntity is not { } running)
        {
            return;
        }

        var last = levels.EventLevelCount - 1;
        if (game.hasGameSavegame && game.gameSavegame.Value.EventSavegame is { } record)
        {
            record.HighestCompletedLevel = last;
        }

        running.ReplaceHighestCompletedEventLevel(last);
    }
}
