using Ostrivel.Ecs;

namespace Ostrivel.Game.DailyLevels;

/// <summary>
/// A game left running over UTC midnight, or resumed on a later day, would otherwise keep yesterday's
/// solved mark and never record today's win; the mark is read again whenever the UTC date changes.
/// </summary>
public sealed class DailyDayChangeSystem(Contexts contexts, TimeProvider time) : IInitializeSystem, IExecuteSystem
{
    private DateTime _day;

    public void Initialize() => _day = DailyDay.Today(time);

    public void Execute()
    {
        var today = DailyDay.Today(time);
        if (today != _day)
        {
            _day = today;
            DailyLevelCompleteSystem.Evaluate(contexts, time);
        }
    }
}
