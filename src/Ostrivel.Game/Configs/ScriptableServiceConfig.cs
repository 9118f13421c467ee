// Configuration asset class of IServiceConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "ServiceConfig" asset, read from <c>Configs/ServiceConfig.json</c>.</summary>
public sealed class ScriptableServiceConfig : global::Ostrivel.Game.Framework.Ads.IServiceConfig
{
    // Header: "Ads"
    [JsonInclude, JsonPropertyName("MaxSDKKey")]
    private string _maxSDKKey = "";

    /// <summary>
    /// JsonInclude is what lets System.Text.Json fill a private field; without it the key would be
    /// skipped and the initializer would remain.
    /// </summary>
    [JsonInclude, JsonPropertyName("BannerColor")]
    private global::Ostrivel.Engine.Color _bannerColor = default;

    [JsonInclude, JsonPropertyName("BannerPosition")]
    private global::Ostrivel.Game.Framework.Ads.BannerPosition _bannerPosition = default;

    // Header: "Ad Units Android"
    [JsonInclude, JsonPropertyName("AndroidAdUnitRewarded")]
    private string _androidAdUnitRewarded = "";

    /// <summary>
    /// The empty-string initializer covers an absent key only: by default the serializer assigns an
    /// explicit JSON null over it, despite the non-nullable type.
    /// </summary>
    [JsonInclude, JsonPropertyName("AndroidAdUnitInterstitial")]
    private string _androidAdUnitInterstitial = "";

    [JsonInclude, JsonPropertyName("AndroidAdUnitBanner")]
    private string _androidAdUnitBanner = "";

    // Header: "Ad Units iOS"
    [JsonInclude, JsonPropertyName("iOSAdUnitRewarded")]
    private string _iOSAdUnitRewarded = "";

    /// <summary>
    /// Both platforms' ad units are loaded side by side; nothing here selects between them, so the
    /// reader of the config must.
    /// </summary>
    [JsonInclude, JsonPropertyName("iOSAdUnitInterstitial")]
    private string _iOSAdUnitInterstitial = "";

    [JsonInclude, JsonPropertyName("iOSAdUnitBanner")]
    private string _iOSAdUnitBanner = "";

    // Header: "Push Notifications"
    [JsonInclude, JsonPropertyName("ChannelID")]
    private string _channelID = "";

    [JsonInclude, JsonPropertyName("ChannelName")]
    private string _channelName = "";

    [JsonInclude, JsonPropertyName("ChannelDescription")]
    private string _channelDescription = "";

    /// <summary>
    /// Must be a whole number in the JSON: by default 30 is read, while 2.5 does not fit an int and
    /// fails deserialization.
    /// </summary>
    [JsonInclude, JsonPropertyName("InterstitialSkipDuration")]
    private int _interstitialSkipDuration = default;

    /// <summary>
    /// JsonIgnore keeps the getter out of the JSON contract. Without it, property and field would
    /// both claim the key "MaxSDKKey", and the serializer rejects such a collision. The same holds
    /// for the getters below.
    /// </summary>
    [JsonIgnore]
    public string MaxSDKKey => _maxSDKKey;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color BannerColor => _bannerColor;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.Ads.BannerPosition BannerPosition => _bannerPosition;

    [JsonIgnore]
    public string AndroidAdUnitRewarded => _androidAdUnitRewarded;

    [JsonIgnore]
    public string AndroidAdUnitInterstitial => _androidAdUnitInterstitial;

    [JsonIgnore]
    public string AndroidAdUnitBanner => _androidAdUnitBanner;

    /// <summary>
    /// The lower-case first letter matches the JSON key and the interface member, so renaming it to
    /// usual C# casing breaks the interface implementation.
    /// </summary>
    [JsonIgnore]
    public string iOSAdUnitRewarded => _iOSAdUnitRewarded;

    [JsonIgnore]
    public string iOSAdUnitInterstitial => _iOSAdUnitInterstitial;

    [JsonIgnore]
    public string iOSAdUnitBanner => _iOSAdUnitBanner;

    /// <summary>
    /// This and the next two have the order of the parameters of
    /// IPushNotificationService.Initialize; as all are strings, a swap would still compile.
    /// </summary>
    [JsonIgnore]
    public string ChannelID => _channelID;

    [JsonIgnore]
    public string ChannelName => _channelName;

    [JsonIgnore]
    public string ChannelDescription => _channelDescription;

    [JsonIgnore]
    public int InterstitialSkipDuration => _interstitialSkipDuration;
}
