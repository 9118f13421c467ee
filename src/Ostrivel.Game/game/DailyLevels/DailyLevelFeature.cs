using Ostrivel.Game.Services;

namespace Ostrivel.Game.DailyLevels;

/// <summary>One puzzle per UTC day: starting it, recording its completion, and the reminders on pause.</summary>
public sealed class DailyLevelFeature : Feature
{
    public DailyLevelFeature(Contexts contexts, GameServices services)
    {
        Add(new StartDailyLevelSystem(contexts, services.Time));
        Add(new DailyLevelCompleteSystem(contexts, services.Time));
        Add(new DailyDayChangeSystem(contexts, services.Time));
        Add(new DailyPushNotificationSystem(contexts, services.Time, services.Random));
    }
}
