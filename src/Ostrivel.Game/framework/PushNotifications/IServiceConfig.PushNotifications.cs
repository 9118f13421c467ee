using Ostrivel.Ecs.Attributes;

namespace Ostrivel.Game.Framework.Ads;

public partial interface IServiceConfig
{
    /// <summary>Id of the local-notification channel, used at set-up and with every reminder.</summary>
    [ConfigHeader("Push Notifications")]
    public string ChannelID { get; }

    public string ChannelName { get; }

    public string ChannelDescription { get; }
}
