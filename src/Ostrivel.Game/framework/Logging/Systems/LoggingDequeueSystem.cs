/*
 * Empties the queue that EcsLoggerImplementation fills while isFirebaseInit is unset, reacting
 * when that flag is set; later errors skip the queue and go straight to the crash reporter.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Logging;

/// <summary>Sends the crash reports that waited for the analytics SDK, oldest first, once it has started.</summary>
public sealed class LoggingDequeueSystem(Contexts contexts, ICrashReports crashReports) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.FirebaseInit);

    protected override bool Filter(AppEntity entity) => entity.isFirebaseInit;

    protected override void Execute(List<AppEntity> entities)
    {
        if (!contexts.app.hasErrorLoggingQueue)
        {
            return;
        }

        var queue = contexts.app.errorLoggingQueue.Value;
        // Consent may have been refused after these errors were queued, so it is checked again and
        // the backlog is dropped unsent. Unsettled consent does not count as refused.
        if (EcsLoggerImplementation.CrashReportsRefused(contexts))
        {
            queue.Clear();
            return;
        }

        while (queue.Count > 0)
        {
            var exception = queue.Dequeue();
            GameLog.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Dequeuing log text:{0}{1}", Environment.NewLine, exception));
            crashReports.ReportNonFatal(exception);
        }
    }
}
