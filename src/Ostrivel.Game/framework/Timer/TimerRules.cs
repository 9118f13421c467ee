namespace Ostrivel.Game.Framework.Timer;

/// <summary>The timer feature's rules, shared by both contexts.</summary>
public static class TimerRules
{
    /// <summary>Whether the entity's timer is to be re-armed when it runs out.</summary>
    public static bool Repeats(ITimeableEntity entity) => entity.hasLoopCount || entity.isEndless;

    /// <summary>
    /// Counts the timer down by <paramref name="deltaTime"/>; false when it has run out. The field is
    /// written in place, so a running timer raises no change for collectors.
    /// </summary>
    public static bool CountDown(TimerComponent timer, float deltaTime)
    {
        var left = timer.Value - deltaTime;
        if (left > 0)
        {
            timer.Value = left;
            return true;
        }

        return false;
    }
}
