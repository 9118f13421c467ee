namespace Ostrivel.Services.Consent;

/// <summary>
/// The consent-management service: it starts, says whether the player must be asked, shows its consent
/// layers and keeps the answer. Callbacks arrive on the main thread.
/// </summary>
public interface IConsentService
{
    /// <summary>Whether <see cref="Initialize"/> has finished successfully.</summary>
    public bool IsInitialized { get; }

    /// <summary>Starts the service; exactly one of the callbacks is called, now or later.</summary>
    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError);

    /// <summary>Shows the first layer; <paramref name="onDismiss"/> receives the player's answer.</summary>
    public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss);

    /// <summary>Shows the detailed layer; <paramref name="onDismiss"/> receives the player's answer.</summary>
    public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss);

    /// <summary>Asks the platform's tracking permission; the answer is a <see cref="TrackingAuthorizationStatus"/> value.</summary>
    public void RequestTrackingAuthorization(Action<int> onAnswer);

    /// <summary>The service's transparency-and-consent data; a service without one gives an empty consent string.</summary>
    public TcfData GetTcfData() => new(string.Empty);

    /// <summary>
    /// Forgets the stored answer, so the next start asks the player again; this run keeps the answer it
    /// started with. A service that stores nothing has nothing to forget.
    /// </summary>
    public void Reset()
    {
    }
}

/// <summary>Transparency-and-consent data of a consent service.</summary>
/// <param name="TcString">The consent string: what the service has stored, in its compact form.</param>
public sealed record TcfData(string TcString);

/// <summary>What a consent dialog is asked to show.</summary>
/// <param name="Layer">First or detailed layer.</param>
/// <param name="Consents">Each service with the value its switch starts at.</param>
/// <param name="Settings">Layout and close-button choice.</param>
/// <param name="OnDone">Receives the consents when the player closes the dialog.</param>
public sealed record ConsentDialogRequest(
    ConsentLayer Layer,
    IReadOnlyList<ServiceConsent> Consents,
    BannerSettings Settings,
    Action<IReadOnlyList<ServiceConsent>> OnDone)
{
    /// <summary>Whether the dialog offers a close button that keeps the consents as they were.</summary>
    public bool ShowCloseButton => Layer == ConsentLayer.Second && Settings.SecondLayerShowCloseButton;
}

/// <summary>Shows the consent layers to the player (the in-window dialog, or a script in tests).</summary>
public interface IConsentDialog
{
    /// <summary>Shows <paramref name="request"/>; the dialog calls its <see cref="ConsentDialogRequest.OnDone"/> once.</summary>
    public void Show(ConsentDialogRequest request);
}
