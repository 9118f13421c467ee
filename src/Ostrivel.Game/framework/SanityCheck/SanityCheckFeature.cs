using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.SanityCheck;

/// <summary>Debug builds only: the empty-entity report. Release builds get an empty feature.</summary>
public sealed class SanityCheckFeature : Feature
{
    public SanityCheckFeature(Contexts contexts, GameServices services)
    {
        if (services.Platform.IsDebugBuild)
        {
            Add(new EmptyEntityLogSystem(contexts));
        }
    }
}
