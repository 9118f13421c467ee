using Ostrivel.Game.Services;

namespace Ostrivel.Game.Session;

/// <summary>The session start and the first-session flag; the first feature of the game tree.</summary>
public sealed class SessionFeature : Feature
{
    public SessionFeature(Contexts contexts, GameServices services)
    {
        Add(new SessionBeginSystem(contexts, services.Time));
        Add(new FirstSessionSystem(contexts, services.Time));
    }
}
