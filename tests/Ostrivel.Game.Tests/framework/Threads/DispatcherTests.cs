/*
 * Checks the queue that carries actions from any thread to the thread that runs the passes.
 * Enqueue only stores an action; RunQueuedActions runs the batch waiting at that moment, on the
 * caller's thread, and hands exceptions to the callback given at construction.
 */
using System.Threading;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.framework.Threads;

public class DispatcherTests
{
    [Fact]
    public void Actions_from_other_threads_run_on_the_next_pass_in_order_and_only_once()
    {
        var dispatcher = new Dispatcher();
        var ran = new List<int>();
        var threads = Enumerable.Range(0, 4)
            .Select(t => new Thread(() =>
            {
                for (var i = 0; i < 100; i++)
                {
                    // A copy for each round, because the closure would otherwise share the
                    // changing loop variable. The value also names its thread: 307 is action 7 of
                    // thread 3, and 307 / 100 gives 3 back.
                    var value = t * 100 + i;
                    dispatcher.Enqueue(() => ran.Add(value));
                }
            }))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        dispatcher.RunQueuedActions();
        // A second pass would add duplicates if the first had left anything queued.
        dispatcher.RunQueuedActions();

        Assert.Equal(Enumerable.Range(0, 400), ran.Order());
        for (var t = 0; t < 4; t++)
        {
            // Order between threads is open, so it is checked only within each thread.
            Assert.Equal(Enumerable.Range(t * 100, 100), ran.Where(v => v / 100 == t));
        }
    }

    [Fact]
    public void An_action_queued_while_running_waits_for_the_next_pass()
    {
        var dispatcher = new Dispatcher();
        var ran = new List<string>();
        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            dispatcher.Enqueue(() => ran.Add("queued by first"));
        });

        dispatcher.RunQueuedActions();
        Assert.Equal(["first"], ran);

        dispatcher.RunQueuedActions();
        Assert.Equal(["first", "queued by first"], ran);
    }

    [Fact]
    public void A_throwing_action_is_reported_and_the_later_ones_of_its_batch_still_run()
    {
        var failures = new List<Exception>();
        var dispatcher = new Dispatcher(failures.Add);
        var ran = new List<int>();
        dispatcher.Enqueue(() => ran.Add(1));
        dispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        dispatcher.Enqueue(() => ran.Add(3));

        dispatcher.RunQueuedActions();
        Assert.Equal([1, 3], ran);
        Assert.Equal("boom", Assert.Single(failures).Message);

        // The throw must not leave its batch queued, so this pass adds nothing.
        dispatcher.RunQueuedActions();
        Assert.Equal([1, 3], ran);
    }
}
