/*
 * Stores the factory's ad service in the Service context at start-up, which triggers
 * AdInitializeSystem to initialise it.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Creates the ad service.</summary>
public sealed class AdFrameworkInitializeSystem(Contexts contexts, GameServices services) : IInitializeSystem
{
    public void Initialize() => contexts.service.SetAdService(AdServiceFactory.Create(contexts, services));
}
