using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.App;

/// <summary>Decides when the game tree is built: on the ad framework's readiness or at the start-up time-out.</summary>
public sealed class GameInitializeFeature : Feature
{
    public GameInitializeFeature(Contexts contexts, GameServices services)
    {
        Add(new AppSystemsInitializeTimeOutSystem(contexts));
        Add(new AppSystemsInitializedSystem(contexts));
        Add(new GameSystemsCreateSystem(contexts, services));
    }
}
