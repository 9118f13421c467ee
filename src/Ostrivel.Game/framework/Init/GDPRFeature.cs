/*
 * Wraps the consent system as one feature, so InitSystems can add it last.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Init;

/// <summary>The consent flow of start-up.</summary>
public sealed class GDPRFeature : Feature
{
    public GDPRFeature(Contexts contexts, GameServices services)
    {
        Add(new GDPRInitializeSystem(contexts, services));
    }
}
