/*
 * Runs the whole shell through ShellHost and checks which errors reach the crash reporter, both
 * when the consent service fails to start and when start-up succeeds. Each test drives frames,
 * sets isFirebaseInit by hand in place of the analytics start, and runs one more frame so that the
 * systems see the flag. Results are read from the shell's log lines and from journal entries whose
 * source is CrashReporter.Source. Errors logged before the flag is set wait in errorLoggingQueue,
 * so the order of logging, flag and frame decides what is sent.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Consent;
using Logger = Ostrivel.Game.Framework.Logging.Logger;

namespace Ostrivel.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class ConsentAndCrashReportFrameTests
{
    /// <summary>
    /// Each row holds a label, a start script that is handed the ready and error callbacks, and the
    /// reason expected in the log. The last script calls neither callback, so only the time limit
    /// can end that case.
    /// </summary>
    public static TheoryData<string, Action<Action<ConsentReadyStatus>, Action<string>>, string> FailingStarts => new()
    {
        { "error callback", (_, error) => error("no network"), "no network" },
        { "exception", (_, _) => throw new InvalidOperationException("service crashed"), "service crashed" },
        { "silence", (_, _) => { }, "the consent service did not start within 10 s" },
    };

    [Theory]
    [MemberData(nameof(FailingStarts))]
    public void A_failing_consent_service_becomes_five_refusals_and_start_up_goes_on(string _, Action<Action<ConsentReadyStatus>, Action<string>> start, string reason)
    {
        using var shell = new ShellHost(consent: _ => new ScriptedConsentService(start));

        shell.RunUntil(() => shell.Root.State == ShellState.Running);

        // The comparison is ordered, so the refusals must come out in the order of
        // DataProcessingServices.All.
        Assert.Equal(DataProcessingServices.All.Select(s => (s, false)), shell.Contexts.app.consentData.Value.ToList());
        Assert.False(shell.Contexts.app.consentData.Value.AreAllConsentsTrue());
        Assert.Null(shell.Contexts.app.attConsent.Value);
        Assert.Single(shell.Lines(LogLevel.Error), "[Usercentrics Init Error]: " + reason);

        // The crash reporter's consent is refused too: the queued report of the failure is never sent.
        shell.Contexts.app.isFirebaseInit = true;
        shell.Host.RunFrame();
        Logger.LogError("later");
        Assert.DoesNotContain(shell.Journal.Entries, e => e.Source == CrashReporter.Source);
    }

    [Fact]
    public void Reports_wait_for_the_analytics_start_and_are_then_sent_in_order()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        Logger.LogError("first");
        Logger.LogException(new InvalidOperationException("second"));
        Assert.Contains("first", shell.Lines(LogLevel.Error));
        Assert.Contains(shell.Lines(LogLevel.Error), l => l.StartsWith("System.InvalidOperationException: second", StringComparison.Ordinal));
        Assert.DoesNotContain(shell.Journal.Entries, e => e.Source == CrashReporter.Source);

        shell.Contexts.app.isFirebaseInit = true;
        shell.Host.RunFrame();
        Logger.LogError("third");

        // The log line of the exception starts with its type name, but the journal's message field
        // holds just "second".
        var sent = shell.Journal.Entries.Where(e => e.Source == CrashReporter.Source).Select(e => e.Fields["message"]);
        Assert.Equal(["first", "second", "third"], sent);
        // Three messages are sent but two are dequeued: "third" is logged after the flag was seen
        // and does not pass through the queue.
        Assert.Equal(2, shell.Lines(LogLevel.Info).Count(l => l.StartsWith("Dequeuing log text:" + Environment.NewLine, StringComparison.Ordinal)));
        Assert.Empty(shell.Contexts.app.errorLoggingQueue.Value);
    }
}
