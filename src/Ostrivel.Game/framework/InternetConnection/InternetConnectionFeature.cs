/*
 * Keeps the game context's isConnectedToInternet flag current by probing at start and again
 * whenever a timer runs out. The check system asks the service, which passes the request to a
 * ConnectionProber; the probe system polls that same prober and so delivers the late answers.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.InternetConnection;

/// <summary>Checks the internet connection at start and every <see cref="InternetConnectionCheckSystem.IntervalSeconds"/> of game time.</summary>
public sealed class InternetConnectionFeature : Feature
{
    public InternetConnectionFeature(Contexts contexts, GameServices services)
    {
        var prober = new ConnectionProber(services.Connection, services.ConnectionSettings, services.Time);
        // Must come before the check system, whose Initialize already reads the service set here.
        Add(new InternetConnectionFrameworkInitializeSystem(contexts, prober));
        Add(new InternetConnectionCheckSystem(contexts));
        Add(new ConnectionProbeSystem(prober));
    }
}

/// <summary>Sets the check service.</summary>
public sealed class InternetConnectionFrameworkInitializeSystem(Contexts contexts, ConnectionProber prober) : IInitializeSystem
{
    public void Initialize() => contexts.service.SetInternetConnectionService(InternetConnectionServiceFactory.Create(prober));
}

/// <summary>Checks once at start, then each time the check entity's repeating timer runs out.</summary>
public sealed class InternetConnectionCheckSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    /// <summary>
    /// Longer than the prober's 3000 ms timeout, so a request is normally answered before the next
    /// check.
    /// </summary>
    public const double IntervalSeconds = 5.0;

    public void Initialize()
    {
        contexts.app.isInternetConnectionCheck = true;
        var entity = contexts.app.internetConnectionCheckEntity!;
        entity.AddTimer(IntervalSeconds);
        entity.isEndless = true;
        Check();
    }

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.Timer.Removed());

    /// <summary>
    /// An entity that has its timer again by the time this runs is skipped.
    /// </summary>
    protected override bool Filter(AppEntity entity) => entity.isInternetConnectionCheck && !entity.hasTimer;

    protected override void Execute(List<AppEntity> entities) => Check();

    /// <summary>
    /// The callback may run inside this call, with false when there is no network, or in a later
    /// Poll.
    /// </summary>
    private void Check() => contexts.service.internetConnectionService.Value.CheckInternetConnection(connected => contexts.game.isConnectedToInternet = connected);
}

/// <summary>Answers the finished and timed-out reachability requests, once per pass.</summary>
public sealed class ConnectionProbeSystem(ConnectionProber prober) : IExecuteSystem, ITearDownSystem
{
    public void Execute() => prober.Poll();

    /// <summary>
    /// Drops waiting requests without calling back, so none changes the flag after teardown.
    /// </summary>
    public void TearDown() => prober.StopAll();
}
