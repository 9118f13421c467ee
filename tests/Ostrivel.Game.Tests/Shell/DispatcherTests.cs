/*
 * Tests the Dispatcher queue without the shell: Enqueue and RunAsync only store an action,
 * RunQueuedActions runs the stored batch, and a failure goes to the constructor's callback or to
 * the task that RunAsync returned.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Shell;

public sealed class DispatcherTests
{
    [Fact]
    public void A_throwing_action_is_reported_and_the_rest_of_its_batch_still_runs()
    {
        var failures = new List<Exception>();
        var ran = new List<int>();
        var dispatcher = new Dispatcher(failures.Add);
        dispatcher.Enqueue(() => ran.Add(1));
        dispatcher.Enqueue(() => throw new InvalidOperationException("broken callback"));
        dispatcher.Enqueue(() => ran.Add(3));

        dispatcher.RunQueuedActions();

        // The action between 1 and 3 throws, yet 3 still runs, and the failed action leaves the
        // queue like the others.
        Assert.Equal([1, 3], ran);
        Assert.Equal("broken callback", Assert.Single(failures).Message);
        Assert.Equal(0, dispatcher.Count);
    }

    [Fact]
    public void A_null_action_is_refused_and_leaves_the_queue_as_it_was()
    {
        var dispatcher = new Dispatcher(_ => { });
        dispatcher.Enqueue(() => { });

        var error = Assert.Throws<ArgumentNullException>(() => dispatcher.Enqueue(null!));

        Assert.Equal("callback", error.ParamName);
        Assert.Equal(1, dispatcher.Count);
    }

    [Fact]
    public async Task RunAsync_completes_with_the_action_s_outcome_once_the_main_thread_runs_it()
    {
        var dispatcher = new Dispatcher(_ => { });
        var ok = dispatcher.RunAsync(() => { });
        var failed = dispatcher.RunAsync(() => throw new InvalidOperationException("no"));
        // The task must still be pending here; if it were complete, the action would have run on
        // the caller instead of waiting for RunQueuedActions.
        Assert.False(ok.IsCompleted);

        dispatcher.RunQueuedActions();

        await ok;
        Assert.Equal("no", (await Assert.ThrowsAsync<InvalidOperationException>(() => failed)).Message);
    }
}
