using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Logging;

/// <summary>
/// Installs the logger before anything else in start-up runs, with an empty queue for early crash
/// reports, and sends the exceptions of throwing event listeners to it.
/// </summary>
public sealed class LoggingInitializeSystem(Contexts contexts, ICrashReports crashReports) : IInitializeSystem
{
    public void Initialize()
    {
        contexts.app.SetErrorLoggingQueue(new Queue<Exception>());
        Logger.Install(new EcsLoggerImplementation(contexts, crashReports));
        contexts.OnListenerError = (exception, _, _) => Logger.LogException(exception);
    }
}
