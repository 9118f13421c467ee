namespace Ostrivel.Services.Consent;

/// <summary>One service's consent as the consent service reports it.</summary>
public sealed record ServiceConsent(string DataProcessor, bool Status);

/// <summary>What the consent service knows once it has started.</summary>
/// <param name="ShouldCollectConsent">True when the player has to be asked (first run, or a service the stored answer does not cover).</param>
/// <param name="Consents">The stored consents, or the defaults when nothing is stored.</param>
public sealed record ConsentReadyStatus(bool ShouldCollectConsent, IReadOnlyList<ServiceConsent> Consents);

/// <summary>The player's answer when a consent layer closes.</summary>
public sealed record ConsentUserResponse(IReadOnlyList<ServiceConsent> Consents);

/// <summary>How the first consent layer is laid out.</summary>
public enum FirstLayerLayout
{
    /// <summary>A centred pop-up.</summary>
    Popup = 0,

    /// <summary>The whole screen.</summary>
    Full = 1,

    /// <summary>A sheet rising from the bottom edge.</summary>
    Sheet = 2,
}

/// <summary>How a consent layer is shown.</summary>
public sealed record BannerSettings(FirstLayerLayout FirstLayerLayout = FirstLayerLayout.Popup, bool SecondLayerShowCloseButton = false);

/// <summary>Answers of the tracking-permission prompt.</summary>
public enum TrackingAuthorizationStatus
{
    Authorized = 0,
    Denied = 1,
    NotDetermined = 2,
    Restricted = 3,
}

/// <summary>Which of the two consent layers is shown.</summary>
public enum ConsentLayer
{
    /// <summary>The first layer: asks once, with accept and deny.</summary>
    First = 0,

    /// <summary>The detailed layer, reopened from the settings.</summary>
    Second = 1,
}
