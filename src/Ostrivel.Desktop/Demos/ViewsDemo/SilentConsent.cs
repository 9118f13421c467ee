using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;

namespace Ostrivel.Desktop.Demos.ViewsDemo;

/// <summary>
/// The views demo's consent service: ready at once with every service refused, never asking and never
/// storing, so the demo neither shows the dialog nor touches the game's stored answer.
/// </summary>
internal sealed class SilentConsent : IConsentService
{
    private static readonly IReadOnlyList<ServiceConsent> Refused = [.. DataProcessingServices.All.Select(s => new ServiceConsent(s, false))];

    public bool IsInitialized { get; private set; }

    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        IsInitialized = true;
        onReady(new ConsentReadyStatus(false, Refused));
    }

    public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) => onDismiss(new ConsentUserResponse(Refused));

    public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) => onDismiss(new ConsentUserResponse(Refused));

    public void RequestTrackingAuthorization(Action<int> onAnswer) => onAnswer((int)TrackingAuthorizationStatus.NotDetermined);
}
