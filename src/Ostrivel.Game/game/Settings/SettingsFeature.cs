/*
 * Registers the settings screen's template when the services carry an engine, and otherwise adds
 * nothing.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Settings;

/// <summary>The settings screens; their switches write the preferences directly.</summary>
public sealed class SettingsFeature : Feature
{
    public SettingsFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            // Open is passed as a delegate, not called, so registering does not open the consent
            // choices.
            SettingsTemplates.Register(engine.Templates, services.ConsentSettings.Open);
        }
    }
}
