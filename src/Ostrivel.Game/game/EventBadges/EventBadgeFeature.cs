using Ostrivel.Game.Services;

namespace Ostrivel.Game.EventBadges;

/// <summary>Event badges: the tier of the running event, the best tier per event and icon, and the tier pop-up.</summary>
public sealed class EventBadgeFeature : Feature
{
    public EventBadgeFeature(Contexts contexts, GameServices services)
    {
        if (services.Engine is { } engine)
        {
            BadgeTemplates.Register(engine.Templates, contexts);
        }

        Add(new EventBadgeInitializeSystem(contexts));
        Add(new EventTierSystem(contexts));
        Add(new EventBadgeUnlockSystem(contexts));
        Add(new EventBadgeRewardSystem(contexts));
    }
}
