using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Timer;

/// <summary>Re-arms repeating timers, then counts every timer down.</summary>
public sealed class TimerFeature : Feature
{
    public TimerFeature(Contexts contexts, GameServices services)
    {
        Add(new AddCooldownSystem(contexts));
        Add(new ResetTimerSystem(contexts));
        Add(new TimerSystem(contexts, services.Platform, services.Time));
    }
}
