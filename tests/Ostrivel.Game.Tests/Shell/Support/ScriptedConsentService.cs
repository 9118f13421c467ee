/*
 * Puts the consent flow under the test's control. Initialize passes its callbacks to the delegate
 * given at construction, and the layer methods record which layer was asked for and keep its
 * dismiss callback. The user's reply comes only when the test invokes PendingDismiss.
 */
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>A consent service whose start-up the test decides: an answer, an error, an exception, or silence.</summary>
public sealed class ScriptedConsentService(Action<Action<ConsentReadyStatus>, Action<string>> initialize) : IConsentService
{
    public bool IsInitialized { get; private set; }

    public int? TrackingAnswer { get; set; }

    public List<ConsentLayer> LayersShown { get; } = [];

    public Action<ConsentUserResponse>? PendingDismiss { get; private set; }

    public static ScriptedConsentService Answering(params (string Service, bool Status)[] consents) =>
        new((ready, _) => ready(new ConsentReadyStatus(false, [.. consents.Select(c => new ServiceConsent(c.Service, c.Status))])));

    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        initialize(status =>
        {
            // Set before onReady runs, so a callback that reads IsInitialized sees true; the error
            // path leaves it as it was.
            IsInitialized = true;
            onReady(status);
        }, onError);
    }

    public bool FirstLayerFails { get; set; }

    public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss)
    {
        if (FirstLayerFails)
        {
            // Thrown before anything is recorded, so LayersShown and PendingDismiss keep their
            // earlier values.
            throw new InvalidOperationException("no window for the consent layer");
        }

        LayersShown.Add(ConsentLayer.First);
        PendingDismiss = onDismiss;
    }

    public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss)
    {
        LayersShown.Add(ConsentLayer.Second);
        PendingDismiss = onDismiss;
    }

    /// <summary>
    /// Answers before returning; an unset TrackingAnswer counts as NotDetermined.
    /// </summary>
    public void RequestTrackingAuthorization(Action<int> onAnswer) => onAnswer(TrackingAnswer ?? (int)TrackingAuthorizationStatus.NotDetermined);
}
