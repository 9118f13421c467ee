using Ostrivel.Game.Services;

namespace Ostrivel.Game.DateTimer;

/// <summary>
/// Date timers: an end date becomes a frame timer, corrected from the clock on resume, and goes when the
/// timer does. It stands in the application tree only: a second copy in the game tree would collect the
/// same changes and only replace each new timer with the same value again.
/// </summary>
public sealed class DateTimerFeature : Feature
{
    public DateTimerFeature(Contexts contexts, GameServices services)
    {
        Add(new AddTimerForEndDateSystem(contexts, services.Time));
        Add(new DateTimerCorrectionSystem(contexts, services.Time));
        Add(new RemoveEndDateSystem(contexts));
    }
}
