using Ostrivel.Game.Services;

namespace Ostrivel.Game.EventPack;

/// <summary>The weekly event: its calendar, the pack's progress and reward, its screens and its notification.</summary>
public sealed class EventFeature : Feature
{
    public EventFeature(Contexts contexts, GameServices services)
    {
        if (services.Engine is { } engine)
        {
            EventTemplates.Register(engine.Templates, services.Levels);
        }

        Add(new UnlockEventFeature(contexts));
        Add(new EventStartSystem(contexts, services.Time));
        Add(new UpcomingEventSystem(contexts, services.Time));
        Add(new EventPanelSystem(contexts));
        Add(new EventLevelCompleteSystem(contexts));
        Add(new EventShowRewardSystem(contexts, services.Levels));
        // EventCollectRewardSystem ends Collect on the event reward entity, which no other collector takes.
        Add(new EventCollectRewardSystem(contexts));
        Add(new EventRunOutOfTimeSystem(contexts));
        Add(new EventResumeSystem(contexts, services.Time));
        Add(new EventPushNotificationSystem(contexts, services.Time));
        Add(new EventPanelOpenSystem(contexts));
        Add(new EventMaterialSystem(contexts));
        Add(new EventHudSystem(contexts));
    }
}
