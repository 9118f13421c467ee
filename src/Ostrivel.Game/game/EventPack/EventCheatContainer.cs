/*
 * Offers the EventCheats methods as actions in the debug panel. Each label comes from nameof, so
 * renaming a method renames its option too.
 */
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.EventPack;

/// <summary>The debug panel's "Event" group: forget the event, finish the running pack, forget the badges, grant every badge.</summary>
public sealed class EventCheatContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Event";

    public override string CategoryName => KCategoryName;

    /// <summary>
    /// The lambdas read the context and services when an option is run, not when the list is built,
    /// so they act on the state of that moment.
    /// </summary>
    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Action(nameof(EventCheats.ResetEvent), 1, () => EventCheats.ResetEvent(gameContext)),
        DebugOption.Action(nameof(EventCheats.FinishEvent), 10, () => EventCheats.FinishEvent(gameContext, _services.Levels)),
        DebugOption.Action(nameof(EventCheats.ResetBadges), 50, () => EventCheats.ResetBadges(gameContext)),
        DebugOption.Action(nameof(EventCheats.UnlockAllBadges), 51, () => EventCheats.UnlockAllBadges(gameContext, _services.Random)),
    ];
}
