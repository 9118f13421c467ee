using Ostrivel.Game.Services;

namespace Ostrivel.Game.DateTimer;

/// <summary>
/// Date timers: an end date becomes a frame timer, corrected from the clock on resume, and goes when the
/// timer does. It stands in the application tree and again in the game tree; the second copy collects
/// the same changes and replaces a new timer with the value read from the clock again.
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
