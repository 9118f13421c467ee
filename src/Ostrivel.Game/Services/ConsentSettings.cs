using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Services;

/// <summary>
/// Reopens the consent service's detailed layer from the settings. Closing it quits the game, so the
/// services start with the new choices at the next launch.
/// </summary>
public sealed class ConsentSettings(IConsentService consent, IShellPlatform platform)
{
    /// <summary>Shows the detailed layer; false (and nothing shown) while the consent service has not started.</summary>
    public bool Open()
    {
        if (!consent.IsInitialized)
        {
            return false;
        }

        consent.ShowSecondLayer(new BannerSettings(SecondLayerShowCloseButton: true), _ => platform.Quit());
        return true;
    }
}
