using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.SingularAttribution;
using Ostrivel.Game.Services;
using Ostrivel.Services.Social;

namespace Ostrivel.Game.Framework.Facebook;

/// <summary>Starts the social SDK under the player's consent.</summary>
public sealed class FacebookFeature : Feature
{
    public FacebookFeature(Contexts contexts, GameServices services)
    {
        Add(new FacebookInitializeSystem(contexts, services.Social));
    }
}

/// <summary>Starts the social SDK with the consent of "Facebook SDK".</summary>
public sealed class FacebookInitializeSystem(Contexts contexts, SocialSdk social) : IInitializeSystem
{
    public void Initialize() => FacebookInit.Init(social, SingularInitSystem.ConsentOf(contexts, DataProcessingServices.Facebook));
}

/// <summary>The social SDK's start-up: its three collection switches follow the consent.</summary>
public static class FacebookInit
{
    public static void Init(SocialSdk social, bool consent)
    {
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }

        social.Init(() =>
        {
            social.AdvertiserIdCollection = consent;
            social.AutoLogAppEvents = consent;
            social.AdvertiserTracking = consent;
            social.ApplySettings();
            if (social.IsInitialized)
            {
                social.ActivateApp();
            }
            else
            {
                GameLog.Debug("Failed to Initialize the Facebook SDK");
            }
        }, _ => { });
    }
}

/// <summary>No restricted data processing for the ad network.</summary>
public sealed class FacebookAdSettingsInitSystem(SocialSdk social) : IInitializeSystem
{
    public void Initialize() => social.SetDataProcessingOptions();
}
