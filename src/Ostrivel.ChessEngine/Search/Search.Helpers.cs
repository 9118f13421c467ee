using System.Runtime.ExceptionServices;

namespace ChessEngine;

/// <summary>
/// A deep search may take helpers: threads that search the same root at the same time, each on a
/// board of its own and from another root move first, and store what they find in the search's
/// value table. The search itself decides alone, exactly as it would without them; it only meets
/// more of its positions already valued. That leaves every answer as it is only where a value
/// depends on its position alone, so helpers come only where neither king index can wander (see
/// <see cref="Board.KingIndicesStayPut"/>) and no king can be taken; everywhere else the search runs
/// alone, so its answer never depends on how the threads ran.
/// </summary>
internal sealed partial class Search
{
    // Shallower searches are over before helpers would pay for starting.
    private const int HelpersFromDepth = 8;

    /// <summary>How many helper threads a deep search may take; 0, the default, searches alone.</summary>
    public int Helpers { get; init; }

    /// <summary>As many helpers as the machine has cores to spare beside the search's own, up to seven.</summary>
    public static int SpareCores { get; } = Math.Clamp(Environment.ProcessorCount - 1, 0, 7);

    private sealed class HelperRun(CancellationTokenSource stop, Thread[] threads)
    {
        public CancellationTokenSource Stop { get; } = stop;

        public Thread[] Threads { get; } = threads;

        public ExceptionDispatchInfo? Failure { get; set; }
    }

    private HelperRun? StartHelpers(int maxDepth)
    {
        if (Helpers < 1 || maxDepth < HelpersFromDepth || _rootMoves.Length < 2
            || !_board.KingIndicesStayPut() || _moveGenerator.IsInCheck(_board, !_board.IsWhiteToMove))
        {
            return null;
        }

        var run = new HelperRun(CancellationTokenSource.CreateLinkedTokenSource(_cancellation), new Thread[Helpers]);

        // Helpers serve the search, so they run at its thread's priority (the game's lowest).
        var priority = Thread.CurrentThread.Priority;
        for (var k = 0; k < run.Threads.Length; k++)
        {
            var helper = new Search(_board.Copy(), _moveGenerator.ForCopy(), _config, run.Stop.Token);
            var first = (k + 1) % _rootMoves.Length;
            run.Threads[k] = new Thread(() =>
            {
                try
                {
                    helper.Help(maxDepth, this, first);
                }
                catch (Exception e)
                {
                    lock (run)
                    {
                        run.Failure ??= ExceptionDispatchInfo.Capture(e);
                    }
                }
            })
            {
                IsBackground = true,
                Priority = priority,
                Name = "Search helper",
            };
            run.Threads[k].Start();
        }

        return run;
    }

    /// <summary>Stops the helpers and waits for them, so none writes the table once the search is over; a helper's failure is the search's.</summary>
    private static void StopHelpers(HelperRun? run)
    {
        if (run is null)
        {
            return;
        }

        run.Stop.Cancel();
        foreach (var thread in run.Threads)
        {
            thread.Join();
        }

        run.Stop.Dispose();
        run.Failure?.Throw();
    }

    /// <summary>A helper's search: the root's iterations, from root move <paramref name="first"/> on, in the tables of <paramref name="helped"/>.</summary>
    private void Help(int maxDepth, Search helped, int first)
    {
        Prepare(maxDepth, helped);
        _rootBest = first;
        Iterate(maxDepth, new SearchResults());
    }
}
