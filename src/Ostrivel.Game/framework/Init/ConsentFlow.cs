using System.Globalization;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Framework.Init;

/// <summary>
/// Settles the player's data-processing consent at start-up: starts the consent service, shows its
/// first layer when it must ask, turns the answer into a <see cref="ConsentData"/> and, on the phone
/// platform with a tracking prompt, withdraws consent from the advertising-identifier services unless
/// tracking is permitted. A failing service never blocks start-up: its error, or its silence past
/// <see cref="InitializeTimeoutSeconds"/>, becomes a refusal for every service. The player's own
/// choice in the dialog is waited for without limit.
/// </summary>
public sealed class ConsentFlow
{
    /// <summary>Real seconds the consent service may take to start before it counts as failed.</summary>
    public const double InitializeTimeoutSeconds = 10;

    private readonly IConsentService _service;
    private readonly bool _isIPhonePlayer;
    private readonly Action<ConsentData, bool?> _onSettled;
    private readonly Action? _insteadOfAsking;
    private double _waitedSeconds;

    /// <summary>
    /// Creates the flow; <paramref name="onSettled"/> receives the map and the tracking answer once.
    /// <paramref name="insteadOfAsking"/>, when given, runs in place of the first layer when the service
    /// has no stored answer, and must settle consent itself (runs without a player, such as tool runs).
    /// </summary>
    public ConsentFlow(IConsentService service, bool isIPhonePlayer, Action<ConsentData, bool?> onSettled, Action? insteadOfAsking = null)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(onSettled);
        _service = service;
        _isIPhonePlayer = isIPhonePlayer;
        _onSettled = onSettled;
        _insteadOfAsking = insteadOfAsking;
    }

    /// <summary>Where the flow stands.</summary>
    public ConsentFlowState State { get; private set; } = ConsentFlowState.NotStarted;

    /// <summary>Starts the consent service.</summary>
    public void Start()
    {
        if (State != ConsentFlowState.NotStarted)
        {
            throw new InvalidOperationException($"Consent flow started twice; it is {State}");
        }

        State = ConsentFlowState.Starting;
        try
        {
            _service.Initialize(OnReady, OnError);
        }
        catch (Exception e)
        {
            OnError(e.Message);
        }
    }

    /// <summary>Counts real time while the service is starting; past the limit the service counts as failed.</summary>
    public void Tick(double unscaledSeconds)
    {
        if (State != ConsentFlowState.Starting)
        {
            return;
        }

        _waitedSeconds += unscaledSeconds;
        if (_waitedSeconds >= InitializeTimeoutSeconds)
        {
            OnError(string.Create(CultureInfo.InvariantCulture, $"the consent service did not start within {InitializeTimeoutSeconds} s"));
        }
    }

    /// <summary>The refusal map: every service, in order, refused.</summary>
    public static ConsentData RefuseAll() => AllServices(false);

    /// <summary>The map of a run without a player: every service, in order, accepted.</summary>
    public static ConsentData AcceptAll() => AllServices(true);

    private static ConsentData AllServices(bool status)
    {
        var data = new ConsentData();
        foreach (var service in DataProcessingServices.All)
        {
            data.Add(service, status);
        }

        return data;
    }

    /// <summary>
    /// The map of a service answer. A service named twice keeps the refusal if either entry refuses:
    /// the answer cannot say which one the player meant, and a refusal is the safe reading.
    /// </summary>
    public static ConsentData Convert(IReadOnlyList<ServiceConsent> consents)
    {
        var data = new ConsentData();
        foreach (var consent in consents)
        {
            GameLog.Debug($"[USERCENTRICS] {consent.DataProcessor} [CONSENT]: {(consent.Status ? "True" : "False")}");
            if (!data.Contains(consent.DataProcessor))
            {
                data.Add(consent.DataProcessor, consent.Status);
                continue;
            }

            GameLog.Warning($"[USERCENTRICS] {consent.DataProcessor} is listed more than once; a refusal in any entry wins");
            data.Set(consent.DataProcessor, data.HasConsent(consent.DataProcessor) && consent.Status);
        }

        return data;
    }

    private void OnReady(ConsentReadyStatus status)
    {
        if (State != ConsentFlowState.Starting)
        {
            return;
        }

        if (!status.ShouldCollectConsent)
        {
            Continue(Convert(status.Consents));
            return;
        }

        if (_insteadOfAsking is not null)
        {
            State = ConsentFlowState.Settled;
            _insteadOfAsking();
            return;
        }

        State = ConsentFlowState.FirstLayerShown;
        try
        {
            _service.ShowFirstLayer(
                new BannerSettings(FirstLayerLayout.Sheet, SecondLayerShowCloseButton: false),
                response =>
                {
                    if (State == ConsentFlowState.FirstLayerShown)
                    {
                        Continue(Convert(response.Consents));
                    }
                });
        }
        catch (Exception e)
        {
            // A layer that cannot be shown would leave start-up waiting for an answer that never comes.
            State = ConsentFlowState.Starting;
            OnError(e.Message);
        }
    }

    private void OnError(string message)
    {
        if (State != ConsentFlowState.Starting)
        {
            return;
        }

        Logger.LogError("[Usercentrics Init Error]: " + message);
        Continue(RefuseAll());
    }

    private void Continue(ConsentData data)
    {
        if (!_isIPhonePlayer)
        {
            Finalise(data, null);
            return;
        }

        State = ConsentFlowState.TrackingPromptShown;
        _service.RequestTrackingAuthorization(answer =>
        {
            if (State == ConsentFlowState.TrackingPromptShown)
            {
                OnTrackingAnswer(data, answer);
            }
        });
    }

    private void OnTrackingAnswer(ConsentData data, int answer)
    {
        var name = answer switch
        {
            (int)TrackingAuthorizationStatus.Authorized => "AUTHORIZED",
            (int)TrackingAuthorizationStatus.Denied => "DENIED",
            (int)TrackingAuthorizationStatus.NotDetermined => "NOT_DETERMINED",
            (int)TrackingAuthorizationStatus.Restricted => "RESTRICTED",
            _ => null,
        };
        var known = name is not null;
        name ??= answer.ToString(CultureInfo.InvariantCulture);
        GameLog.Debug("[Usercentrics][ATT] Status: " + name);
        if (!known)
        {
            // An answer the prompt should never give: treat it as no permission rather than leave start-up waiting.
            GameLog.Error($"[Usercentrics][ATT] Unknown tracking answer {name}; counting it as not permitted");
        }

        var authorised = answer == (int)TrackingAuthorizationStatus.Authorized;
        if (!authorised)
        {
            foreach (var (service, _) in data.ToList())
            {
                if (DataProcessingServices.IDFATrackers.Contains(service))
                {
                    data.Set(service, false);
                }
            }
        }

        Finalise(data, authorised);
    }

    private void Finalise(ConsentData data, bool? trackingAnswer)
    {
        State = ConsentFlowState.Settled;
        _onSettled(data, trackingAnswer);
    }
}

/// <summary>The steps of the <see cref="ConsentFlow"/>.</summary>
public enum ConsentFlowState
{
    NotStarted,
    Starting,
    FirstLayerShown,
    TrackingPromptShown,
    Settled,
}
