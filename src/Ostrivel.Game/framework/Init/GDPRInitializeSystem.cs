using Ostrivel.Ecs;
using Ostrivel.Game.Framework.App;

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
        _flow = new ConsentFlow(services.Consent, services.Platform.IsIPhonePlayer, Finalise);
        _flow.Start();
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
