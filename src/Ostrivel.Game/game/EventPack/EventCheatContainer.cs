using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.EventPack;

/// <summary>The debug panel's "Event" group: forget the event, forget the badges, grant every badge, finish the running pack.</summary>
public sealed class EventCheatContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Event";

    public override string CategoryName => KCategoryName;

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Action(nameof(EventCheats.ResetEvent), 1, () => EventCheats.ResetEvent(gameContext)),
        DebugOption.Action(nameof(EventCheats.ResetBadges), 2, () => EventCheats.ResetBadges(gameContext)),
        DebugOption.Action(nameof(EventCheats.UnlockAllBadges), 3, () => EventCheats.UnlockAllBadges(gameContext, _services.Random)),
        DebugOption.Action(nameof(EventCheats.FinishEvent), 4, () => EventCheats.FinishEvent(gameContext)),
    ];
}
