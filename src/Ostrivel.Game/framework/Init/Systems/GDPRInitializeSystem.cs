using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Init;

/// <summary>
/// Starts the consent flow at start-up and, each pass, lets it count the time the consent service
/// takes to start. When consent is settled it completes start-up and publishes the answer.
/// </summary>
public sealed class GDPRInitializeSystem(Contexts contexts, GameServices services) : IInitializeSystem, IExecuteSystem
{
    private ConsentFlow? _flow;

    public void Initialize()
    {
        _flow = new ConsentFlow(services.Consent, services.Platform.IsIPhonePlayer, Finalise, services.EditorConsent ? EditorConsent : null);
        _flow.Start();
    }

    /// <summary>
    /// Settles consent for a run without a player: every service accepted, no tracking answer, nothing
    /// stored. Only runs that ask for it with <see cref="GameServices.EditorConsent"/> get here, and only
    /// when no answer is stored; the normal game always asks.
    /// </summary>
    public void EditorConsent()
    {
        GameLog.Debug("[USERCENTRICS] No stored answer; every service accepted for this run without asking");
        Finalise(ConsentFlow.AcceptAll(), null);
    }

    public void Execute() => _flow?.Tick(services.Platform.UnscaledDeltaTime);

    private void Finalise(ConsentData data, bool? trackingAnswer)
    {
        contexts.init.isGDPRComplete = true;
        contexts.app.SetConsentData(data);
        contexts.app.SetAttConsent(trackingAnswer);
        services.CrashReports.SetCollectionEnabled(data.HasConsent(DataProcessingServices.CrashReporting));
    }
}
