/*
 * Hands the platform from the game services to PreferencesSaveSystem, which flushes through it on
 * pause.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Preferences;

/// <summary>The preference flush on pause.</summary>
public sealed class PreferencesFeature : Feature
{
    public PreferencesFeature(Contexts contexts, GameServices services)
    {
        Add(new PreferencesSaveSystem(contexts, services.Platform));
    }
}
